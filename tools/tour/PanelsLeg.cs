/*
 * Opens the panels of the playing screen one after another in three scenes of the same game:
 * "CastOff" for lines, fenders, keys, chart and pause, "Anchoring" for the anchor gear, and
 * "Regatta" for the sails. The boat is set in the preferences before the game starts and serves
 * for all three. Most panels are closed again after their picture, so that they do not crowd the
 * next.
 */
namespace Fairlead.Tools;

/// <summary>The panels of the playing screen, on the yacht, which has them all.</summary>
internal sealed class PanelsLeg : ITourLeg
{
    public void Walk(HeadlessGame game, Album album)
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", "Sailboat1");
        game.StartIn("CastOff");
        game.Wait(12f);
        Lines(game, album);
        OpenAndClose(album, "ButtonFenders", "fenders");
        OpenAndClose(album, "ButtonKeys", "keys");
        album.ClickAndSnap("ButtonChartBig", "chart");
        User.Click("ButtonChartSmall");
        album.ClickAndSnap("ButtonPause", "pause");
        User.Click(UIPanel_Result.OkButtonName);
        Anchor(game, album);
        Sails(game, album);
        // Struck last, so that what these keys bring up shows in no other picture of the leg.
        User.Strike(Key.F11);
        User.Strike(Key.F12);
        album.Snap("developer");
    }

    /// <summary>
    /// Fits only panels whose button also closes them; the chart and the pause screen close by
    /// another button and are handled in Walk.
    /// </summary>
    private static void OpenAndClose(Album album, string button, string subject)
    {
        album.ClickAndSnap(button, subject);
        User.Click(button);
    }

    private static void Lines(HeadlessGame game, Album album)
    {
        album.ClickAndSnap("ButtonLines", "lines");
        UIMessage.Reset();
        User.Click("Head", within: "LineArrow Player-Cleat-0 -90");
        // The second click on the button puts the panel away before the line's own control is
        // used.
        User.Click("ButtonLines");
        game.Wait(1f);
        User.Click("LineActionRelease-1");
        game.Wait(1f);
        album.Snap("line-control");
    }

    private static void Anchor(HeadlessGame game, Album album)
    {
        game.Open("Anchoring");
        game.Wait(14f);
        User.Click("ButtonAnchor");
        game.Wait(0.5f);
        User.HoldKey('b', 0.1f);
        game.Wait(3f);
        User.HoldKey('b', 4f);

        // With the autopilot's buttons out as well, every panel of the gear shows beside the others.
        User.Click("ButtonAutopilot");
        album.Snap("anchor");
        // The anchor's panel is left open on purpose, to show how the others fit in beside it.
        OpenAndClose(album, "ButtonFenders", "anchor-and-fenders");
        OpenAndClose(album, "ButtonLines", "anchor-and-lines");
    }

    private static void Sails(HeadlessGame game, Album album)
    {
        game.Open("Regatta");
        game.Wait(14f);
        album.ClickAndSnap("ButtonSails", "sail-sizes");
        User.Click("Full", "Genoa");
        User.Click("Full", "Main");
        game.Wait(15f);
        album.SnapDayAndNight("sails");
    }
}
