namespace Fairlead.Tools;

/// <summary>Every scene of the catalogue, from where it starts.</summary>
internal sealed class ScenesLeg : ITourLeg
{
    /// <summary>Outlasts a scene's opening fly-by, and the drone's climb from its end to the place behind the boat.</summary>
    private const float ArrivalSeconds = 25f;

    public void Walk(HeadlessGame game, Album album)
    {
        game.Start();
        game.SignUp();
        List<string> scenes = [];
        SceneHandle.GetListAsync(handles => scenes.AddRange(handles.Select(handle => handle.Guid)), forceRemoteLoad: false);
        game.WaitUntil(() => scenes.Count > 0);
        foreach (var scene in scenes)
        {
            game.Open(scene, traffic: int.MaxValue);
            game.Wait(ArrivalSeconds);
            album.SnapDayAndNight(scene);
        }
    }
}
