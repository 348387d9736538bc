namespace Fairlead.Game;

/// <summary>Shows the picture of one kind of fender.</summary>
public sealed class UIFenderIcon : Component
{
    public short IconIdx;
    public Picture image = null!;

    protected override void OnCreate() => image.Texture = FenderIcon.GetIcon(IconIdx);
}
