namespace Fairlead.Game;

/// <summary>
/// Switches features of the sea on and off, for a developer to see what each does and costs. Flat water has none of them.
/// </summary>
public sealed class DebugPanel : Component
{
    public void Ocean_Shadows(bool b) => Sea.Current?.HasShadows = b;

    public void Ocean_Foam(bool b) => Sea.Current?.HasFoam = b;

    public void Ocean_Seafloor(bool b) => Sea.Current?.ShowsFloor = b;

    public void Ocean_DynamicWaves(bool b) => Sea.Current?.HasDynamicWaves = b;

    public void Ocean_ClipSurface(bool b) => Sea.Current?.StaysOutOfHulls = b;
}
