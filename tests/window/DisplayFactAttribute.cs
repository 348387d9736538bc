namespace Fairlead.Tests;

/// <summary>A test that draws with OpenGL, on the user's display or else on a virtual one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        // Only X11 lets a test's process make a window at any time and from any thread.
        if (!OperatingSystem.IsLinux() || (VirtualDisplay.IsNeeded && !VirtualDisplay.IsInstalled))
        {
            Skip = "Needs an X display or Xvfb.";
        }
    }
}
