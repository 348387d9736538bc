namespace Fairlead.Game;

/// <summary>
/// Switches features of the sea on and off, for a developer to see what each does and costs. Flat water has none of them.
/// </summary>
public sealed class DebugPanel : Component
{
    public Toggle? ShadowsToggle;
    public Toggle? FoamToggle;
    public Toggle? SeafloorToggle;
    public Toggle? DynamicWavesToggle;
    public Toggle? ClipSurfaceToggle;

    public void Ocean_Shadows(bool b) => Sea.Current?.HasShadows = b;

    public void Ocean_Foam(bool b) => Sea.Current?.HasFoam = b;

    public void Ocean_Seafloor(bool b) => Sea.Current?.ShowsFloor = b;

    public void Ocean_DynamicWaves(bool b) => Sea.Current?.HasDynamicWaves = b;

    public void Ocean_ClipSurface(bool b) => Sea.Current?.StaysOutOfHulls = b;

    protected override void OnEnable() => ShowTheSea();

    protected override void OnFrame() => ShowTheSea();

    // The switches show the sea as it is, which a change of scene, quality or weather may have changed while they were out of sight.
    private void ShowTheSea()
    {
        var sea = Sea.Current;
        ShadowsToggle?.SetSilently(sea is { HasShadows: true });
        FoamToggle?.SetSilently(sea is { HasFoam: true });
        SeafloorToggle?.SetSilently(sea is { ShowsFloor: true });
        DynamicWavesToggle?.SetSilently(sea is { HasDynamicWaves: true });
        ClipSurfaceToggle?.SetSilently(sea is { StaysOutOfHulls: true });
    }
}
