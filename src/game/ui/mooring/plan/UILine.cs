namespace Fairlead.Game;

/// <summary>One arrow of the line panel: a direction in which a line can go from a cleat.</summary>
public sealed class UILine
{
    public required MountPointInfo mountPointInfo;
    public required SceneObject uiObj;

    /// <summary>Degrees from the bow, positive to port.</summary>
    public float direction;

    /// <summary>The arrow's place in the order of choice, from 1; 0 while it is not chosen.</summary>
    public int selectIdx { get; private set; }

    public void Show(int place, int lineNumber)
    {
        selectIdx = place;
        uiObj.Require<UiLineArrow>().Show(lineNumber);
    }
}
