namespace Fairlead.Game;

/// <summary>The anchor of a moored or traffic boat: it stays where it starts, and pulls the boat back when its chain comes taut.</summary>
public sealed class SimpleAnchor : Component
{
    private const float TickSeconds = 0.2f;

    private static readonly List<SimpleAnchor> anchorList = [];

    public Body connectedBody = null!;

    /// <summary>Where the chain leaves the boat; a direct child of the body's object.</summary>
    public SceneObject connectedPoint = null!;

    /// <summary>The impulse for each tick and square unit of stretch.</summary>
    public float PullForce = 4f;

    public float chainLength { get; private set; }

    private Vector3 PointOnBoat => connectedBody.SceneObject.PointToWorld(connectedPoint.LocalPosition);

    public static SimpleAnchor? FindForConnectedRigidbody(Body b) => anchorList.Find(anchor => anchor.connectedBody == b);

    protected override void OnStart()
    {
        SceneObject.SetParent(null);
        chainLength = Vector3.Distance(SceneObject.Position, PointOnBoat);
        anchorList.Add(this);
        StartRoutine(Hold());
        Log.Info($"anchor created for {connectedBody.SceneObject.Name}");
    }

    protected override void OnDestroy()
    {
        anchorList.Remove(this);
        Log.Info("anchor deleted");
    }

    private IEnumerator<Wait> Hold()
    {
        yield return Wait.Seconds(Rng.Range(0f, TickSeconds) + TickSeconds);
        while (connectedBody.Exists())
        {
            var chain = SceneObject.Position - PointOnBoat;
            if (chain.Length() - chainLength is var stretch and > 0f)
            {
                connectedBody.AddImpulse(chain.Normalized * (stretch * stretch * PullForce), PointOnBoat);
            }

            yield return Wait.Seconds(TickSeconds);
        }

        SceneObject.Destroy();
    }
}
