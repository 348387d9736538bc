namespace Fairlead.Content;

/// <summary>What makes a pontoon float, and keeps it in its place.</summary>
internal static class PontoonMoorings
{
    private const float ChainUnits = 8f;

    /// <summary>Lifts it at its corners, and leads a level chain outwards from each, so that it is free to rise and fall.</summary>
    public static SceneObject SetAfloat(SceneObject pontoon, float width, float length)
    {
        Vector3[] diagonals = [new(-1f, 0f, -1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f)];
        var halfSize = new Vector3(width, 0f, length) / 2f;
        var dock = pontoon.Add(new DockFloat
        {
            LiftPoints = Array.ConvertAll(diagonals, diagonal => diagonal * halfSize),
            FloatHeight = 2f,
            FloatForce = 6000f,
            FrameSkip = 3,
            UseAsMountPoint = false,
        });
        var weight = diagonals.Length * dock.FloatForce * dock.FloatHeight * dock.FloatHeight;
        var body = pontoon.Add(
            new Body { Mass = weight / Physics.Gravity.Length(), Drag = 3f, AngularDrag = 6f, FixedCenterOfMass = Vector3.Zero });
        foreach (var (diagonal, corner) in diagonals.Zip(dock.LiftPoints))
        {
            pontoon.AddChild(new SceneObject("Chain") { LocalPosition = corner + diagonal.Normalized * ChainUnits }).With(
                new Body { IsKinematic = true },
                new SpringJoint { ConnectedBody = body, ConnectedAnchor = corner, MaxDistance = ChainUnits, Spring = 20000f, Damper = 5000f });
        }

        return pontoon;
    }
}
