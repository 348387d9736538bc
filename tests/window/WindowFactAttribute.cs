namespace Fairlead.Tests;

/// <summary>A test that works the real program with mouse and keys, on a virtual display so that the user's own stay untouched.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.IsInstalled || !VirtualDisplay.IsOnPath("xdotool"))
        {
            Skip = "Needs Xvfb and xdotool.";
        }
    }
}
