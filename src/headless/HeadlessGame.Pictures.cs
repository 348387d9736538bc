namespace Fairlead.Headless;

// Looking at the game through the real renderer.
public sealed partial class HeadlessGame
{
    /// <summary>Runs one frame and writes all that the window would show, as a PNG or, by the name's ending, a JPEG.</summary>
    public void Screenshot(string path)
    {
        Pictures.Save(Pictures.Take(), path);
        Logged.ThrowIfExceptions();
    }

    /// <summary>Sets the time of day, and waits until the sky and the lamps have followed.</summary>
    public void SetHour(float hour)
    {
        World.Find<CelestoSkyController>()!.timeline = hour;
        Wait(11f);
    }
}
