namespace Fairlead.Tools;

/// <summary>The remote control, first looking for a game and then with the helm of one that runs beside it.</summary>
internal sealed class RemoteLeg : ITourLeg
{
    public void Walk(HeadlessGame game, Album album)
    {
        var gameAddress = Isolated.OwnLoopbackAddress().ToString()[..^1] + 2;
        game.StartAsRemote();
        game.Wait(2f);
        album.Snap("searching");
        var host = Task.Run(() => Host(gameAddress));
        game.WaitForPeer(() => Sight.Shows("Throttle0Lever") && Sight.Texts("Compass").Contains("180"));
        album.Snap("helm");
        User.Drag("Throttle0Lever", new Vector2(0f, 400f));
        game.WaitForPeer(() => host.IsCompleted);
        host.Wait();
    }

    private static void Host(string address) => Play.Run(game =>
    {
        NetworkTool.FixedAddress = System.Net.IPAddress.Parse(address);
        game.Start();
        game.WaitForPeer(() => BProp<float>.Use(BoatFloat.ThrottleKey(0)).value == 1f);
    });
}
