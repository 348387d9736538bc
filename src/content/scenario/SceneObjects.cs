/*
 * Hangs the managers, the scene loader, the metric hub and the marker annotations on a stage, then
 * adds one child for each entry of Coast.Locations.
 */
namespace Fairlead.Content;

/// <summary>What scenes are built with and below.</summary>
internal static class SceneObjects
{
    public static void AddTo(SceneObject stage)
    {
        stage.AddChild("Templates").With(new LodestowManager(), new TemplateManager());
        stage.AddChild("GameScene").With(
            new SceneAutoLoader { RaycastLayers = Layers.Mask(Layer.Camera, Layer.Land) },
            new RemoteConfigLink { ParameterPrefix = "autoload." });
        stage.AddChild("MetricHub").Add<MetricHub>();
        stage.AddChild(MarkerTemplates.Annotations());
        stage.AddChild(Locations());
    }

    private static SceneObject Locations()
    {
        var locations = new SceneObject("GameLocations").With(new GameLocations());
        foreach (var (name, position) in Coast.Locations)
        {
            // Coast gives world positions but they are set as local ones, so the two agree only
            // while GameLocations and the stage stay unmoved, unturned and unscaled.
            locations.AddChild(name).LocalPosition = position;
        }

        return locations;
    }
}
