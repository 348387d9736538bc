namespace Fairlead.Game;

/// <summary>A camera that looks straight down on the place where the player's boat was when it was switched on, bow up.</summary>
public sealed class ProximityShot : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float size = 25f;

    public Camera mycam = null!;

    public float whRatio() => mycam.Aspect;

    public Vector2 WorldPosToViewportPoint(Vector3 position) => mycam.WorldToViewport(position).XY;

    protected override void OnEnable()
    {
        mycam.OrthographicSize = size;
        if (Player.GetBoatFloat()?.SceneObject is { } boat)
        {
            SceneObject.SetPose(boat.Position.Flat, Quaternion.FromYaw(boat.Euler.Y));
        }
    }
}
