namespace Fairlead.Tools;

/// <summary>The pictures of one leg of the tour, numbered in the order in which they are taken.</summary>
internal sealed class Album(HeadlessGame game, string folder, string leg)
{
    private const float NightHour = 23f;

    private int _count;

    /// <summary>Also names the texts in the picture that are cut short.</summary>
    public void Snap(string subject)
    {
        var path = Path.Join(folder, $"{leg}-{++_count:00}-{subject}.png".ToLowerInvariant());
        game.Screenshot(path);
        Console.WriteLine(path);
        Sight.ClippedTexts().ForEach(fault => Console.WriteLine($"  {fault}"));
    }

    public void SnapDayAndNight(string subject)
    {
        Snap(subject);
        game.SetHour(NightHour);
        Snap($"{subject}-night");
        game.SetHour(CelestoSkyController.DefaultDayTime);
    }

    /// <summary>Clicks a widget, and takes a picture of what that brings up.</summary>
    public void ClickAndSnap(string widget, string subject)
    {
        User.Click(widget);
        game.Wait(0.7f);
        Snap(subject);
    }
}
