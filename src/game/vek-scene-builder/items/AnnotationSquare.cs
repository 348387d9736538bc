namespace Fairlead.Game.SceneBuilder;

/// <summary>The flat square that the plan's annotations and bars are stretched from.</summary>
public static class AnnotationSquare
{
    public const float SideUnits = 10f;

    public static void LayOver(SceneObject square, Bounds box) =>
        (square.Position, square.LocalScale) = (box.Center, (box.Size / SideUnits) with { Y = 1f });
}
