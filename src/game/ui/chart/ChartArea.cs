namespace Fairlead.Game;

/// <summary>
/// Prints a task's area on the chart as the water shows it: a wash of its colour inside a line of it. The area is the unit square of
/// its object's x and y, and is printed only while its drawing shows on the water.
/// </summary>
public sealed class ChartArea : Component
{
    private static readonly Vector2[] Square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Color Colour = Color.Hex(0x2DB35C);

    public bool IsShown => IsLive && SceneObject.Get<MeshView>() is not { Enabled: false };

    /// <summary>The area's corners in the world's x and z, in order round it.</summary>
    public Vector2[] Corners() => [.. Square.Select(corner => SceneObject.PointToWorld(new Vector3(corner.X, corner.Y, 0f)).XZ)];
}
