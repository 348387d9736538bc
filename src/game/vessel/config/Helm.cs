namespace Fairlead.Game;

/// <summary>A steering position: its wheel in the model, and the walking point where the helmsman stands.</summary>
public sealed class Helm
{
    public string WheelModelName = "";
    public int WalkingPoint;
}
