/*
 * Sets the services, wind and water on a bare stage, puts one boat for each player key into a
 * pool, and hands pool and camera to a BoatTest that starts by itself.
 */
namespace Fairlead.Content;

/// <summary>A developer's stage on which all the player's boats run abreast, so that their handling can be compared by eye.</summary>
public static class BoatTestStage
{
    public const string Path = "Stages/BoatTest";

    private const float LaneWidth = 90f;

    [Asset(Path)]
    private static SceneObject Build()
    {
        var stage = new SceneObject("BoatTest");
        stage.AddChild(OnlineServices.Build());
        WindObjects.AddTo(stage);
        OceanTemplates.AddTo(stage);

        var pool = stage.AddChild("TestPool");
        // Switched off before the boats are added, so that they join an inactive parent.
        pool.Active = false;
        foreach (var (lane, key) in BoatModels.PlayerKeys.Index())
        {
            // Lane 0 lies at x = 0, lane 1 at 90, lane 2 at 180.
            pool.AddChild(PlayerBoatTemplates.Build(key)).LocalPosition = Vector3.Right * (lane * LaneWidth);
        }

        stage.AddChild("Bench").Add(new BoatTest
        {
            AutoStart = true,
            testpool = pool,
            myCam = stage.AddChild("Camera").Add<Camera>(),
            CamPosOffset = new Vector3(26f, 9f, 16f),
            EnginePowerScales = [.. BoatModels.PlayerKeys.Select(_ => 1f)],
        });
        return stage;
    }
}
