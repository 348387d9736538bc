namespace Fairlead.Tests;

/// <summary>Builds the bodies and obstacles of the physics tests.</summary>
internal static class Yard
{
    /// <summary>A 12 m by 4 m hull with upright sides.</summary>
    public static HullShape HullForm { get; } = new(
        from z in Enumerable.Range(-6, 13)
        from side in new[] { -1f, 1f }
        from y in new[] { -1.5f, 1.5f }
        select new Vector3(side * 4f * (1f - MathF.Pow(MathF.Max(z - 1, 0) / 5f, 2f)), y, z * 2f));

    public static Collider Fixed(Shape shape, Vector3 position = default) =>
        World.Add(new SceneObject("fixed") { Position = position }).Add(new Collider(shape));

    public static Body Loose(Shape? shape, Vector3 position = default, float mass = 1f, bool falls = false)
    {
        var owner = World.Add(new SceneObject("loose") { Position = position });
        if (shape is not null)
        {
            owner.Add(new Collider(shape));
        }

        return owner.Add(new Body { Mass = mass, UseGravity = falls });
    }

    public static Body Hull(Vector3 position = default) => Loose(HullForm, position, mass: 8000f);

    /// <summary>Runs frames of one physics step each, with a call ahead of each.</summary>
    public static void Step(int steps = 1, Action? before = null)
    {
        for (var i = 0; i < steps; i++)
        {
            before?.Invoke();
            Loop.RunFrame(Clock.PhysicsStep);
        }
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");
}
