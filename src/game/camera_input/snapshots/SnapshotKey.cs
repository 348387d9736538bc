namespace Fairlead.Game;

/// <summary>Lets a developer save the view among the user's files with a function key.</summary>
public sealed class SnapshotKey : Component
{
    public Key Key;

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key))
        {
            CameraTool.MakeSnapshot(Display.Width, Display.Height, "snapshot.png");
        }
    }
}
