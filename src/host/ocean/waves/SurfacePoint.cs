namespace Fairlead.Host;

/// <summary>The water at one place: how far it is displaced from rest, which way it faces and how it moves.</summary>
public readonly record struct SurfacePoint(Vector3 Displacement, Vector3 Normal, Vector3 Velocity)
{
    public static SurfacePoint Still => new(Vector3.Zero, Vector3.Up, Vector3.Zero);
}
