/*
 * Takes each player boat in turn through the showroom, a short run under way, and the views from
 * the drone and the helm. Choose swaps the boat through the settings as a user would, and Walk
 * then drives and photographs it. Each round must end in the drone view, because the next one
 * starts by assuming it.
 */
namespace Fairlead.Tools;

/// <summary>Every boat in the showroom, and under way from the drone and from the helm.</summary>
internal sealed class BoatsLeg : ITourLeg
{
    private const char ViewKey = 'e';

    public void Walk(HeadlessGame game, Album album)
    {
        var skipper = new Skipper(game);
        game.StartIn("Lesson");
        foreach (var boat in BoatModels.PlayerKeys)
        {
            Choose(game, album, boat);
            skipper.SetThrottles(0.45f);
            game.Wait(5f);
            skipper.SetThrottles(0f);
            album.SnapDayAndNight($"{boat}-drone");
            User.HoldKey(ViewKey, 0.1f);
            game.Wait(2f);
            album.SnapDayAndNight($"{boat}-helm");
            // At 1280 by 720 the drag starts at (384, 432).
            User.DragFrom(Display.Size * new Vector2(0.3f, 0.6f), new Vector2(150f, 0f), 1f);
            game.Wait(1f);
            album.Snap($"{boat}-looking-round");
            // Switches back from the helm to the drone for the next boat.
            User.HoldKey(ViewKey, 0.1f);
        }
    }

    private static void Choose(HeadlessGame game, Album album, string boat)
    {
        game.Wait(2f);
        game.OpenSettings("Boat");
        // One step forward has to be enough, so PlayerKeys must follow the showroom's order. A
        // boat that is already chosen is left as it is.
        if (Player.GetBoatFloat()!.BoatConfigName != boat)
        {
            User.Click("UIBoatNext");
            User.Click("UIBoatSelect");
            game.Wait(2f);
        }

        album.Snap($"{boat}-showroom");
        game.CloseSettings();
        game.Wait(6f);
        game.WaitUntilAfloat();
    }
}
