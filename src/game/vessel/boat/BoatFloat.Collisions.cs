namespace Fairlead.Game;

// What touching something costs: a propeller, an impact when the contact begins, and scratches for as long as it lasts.
public partial class BoatFloat : IContactListener, ITriggerListener
{
    /// <summary>Things with this tag pass a turning propeller unharmed.</summary>
    public const string IgnoreCollisionTag = "IgnoreCollision";

    private const float CentreLineTolerance = 0.0001f;

    /// <summary>A hull skips along a quay. Touching again within this time belongs to the same crash and only scratches.</summary>
    private const float ReboundSeconds = 1.5f;

    public string PropellerColliderName = "ColliderPropeller";
    public CrashMaterial[] CrashMaterials = [];

    /// <summary>Where the close-up of a crash stands, in world units, and for how many seconds.</summary>
    public float CrashCamOffset = 3f;
    public float CrashCamHeight = 3f;
    public float CrashCamDistance = 5f;
    public float CrashCamDuration = 4f;
    public CrashVisualiser.Type CrashVisualizer = CrashVisualiser.Type.Kawoom;

    /// <summary>Whether the boat is lying against a crash material; only the first touch counts as an impact.</summary>
    private bool _crashed;
    private float _lastPartedAt = float.NegativeInfinity;

    /// <summary>Physics steps of grinding since the last close-up.</summary>
    private int _visInterval;

    public void OnContactBegin(Contact contact)
    {
        if (!IsPhysicsActive || !IsLive)
        {
            return;
        }

        CheckPropellerStrike(contact);
        if (_crashed || CrashMaterialOf(contact.Other) is not { } material)
        {
            return;
        }

        var isRebound = Clock.Time - _lastPartedAt < ReboundSeconds;
        if (!isRebound && contact.Points is [var first, ..] && material.SeverityAt(ClosingSpeed(contact, first)) is > 0f and var severity)
        {
            Player.Health()?.TrackDamageImpact(severity, SceneObject.PointToLocal(first.Position));
            AudioManager.Instance?.PlayCrash(severity * material.SoundMultiplier, first.Position);
            ShowCloseUp(first.Position, "crash.label.begin");
        }

        (_crashed, _visInterval) = (true, 0);
        Notify(BoatMessage.Crash);
    }

    public void OnContactStay(Contact contact)
    {
        if (!_crashed || !IsPhysicsActive || CrashMaterialOf(contact.Other) is not { } material)
        {
            return;
        }

        var severity = material.SeverityAt(contact.RelativeVelocity.Length());
        if (severity >= 0f && contact.Points is [var first, ..])
        {
            Player.Health()?.TrackDamageScratch(severity, SceneObject.PointToLocal(first.Position));
            AudioManager.Instance?.PlayScratch(severity * material.SoundMultiplier * 0.5f, first.Position);
            if (_visInterval++ > 1f / Clock.PhysicsStep)
            {
                _visInterval = 0;
                ShowCloseUp(first.Position, "crash.label.stay");
            }
        }
    }

    public void OnContactEnd(Contact contact)
    {
        if (IsPhysicsActive && CrashMaterialOf(contact.Other) is not null)
        {
            _crashed = false;
            _lastPartedAt = Clock.Time;
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.GetAbove<SignalPayloadBehavior>() is { } payload)
        {
            Signal.Fire("player-enter", payload);
        }

        other.SceneObject.GetAbove<ICollisionTrigger>()?.OnColliderEnter(other, SceneObject);
    }

    public void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.GetAbove<SignalPayloadBehavior>() is { } payload)
        {
            Signal.Fire("player-exit", payload);
        }

        other.SceneObject.GetAbove<ICollisionTrigger>()?.OnColliderExit(other, SceneObject);
    }

    /// <summary>
    /// How fast the two meet, across the surfaces. A hull that rolls against a quay or slides along a boat touches far slower than
    /// its gunwale moves: that sliding grinds (see the scratches), but it is not the hardness of the blow.
    /// </summary>
    private static float ClosingSpeed(Contact contact, ContactPoint first) => MathF.Max(Vector3.Dot(contact.RelativeVelocity, first.Normal), 0f);

    private void ShowCloseUp(Vector3 point, string labelKey) => CloseUpController.MakeTemporarySnapshotLookingToPlayer(
        point, CrashCamOffset, CrashCamHeight, CrashCamDistance, CrashCamDuration, CrashVisualizer, labelKey);

    private void SetUpCrashMaterials(BoatParam config)
    {
        foreach (var crash in CrashMaterials)
        {
            var name = crash.Material?.Name ?? "";
            if (config.GetCrashIntensityForMaterial(name) is { } intensity)
            {
                (crash.Scale, crash.Threshold, crash.SoundMultiplier) = (intensity.Scale, intensity.Threshold, intensity.SoundVolume);
            }
            else
            {
                Log.Warning($"CANNOT load CrashIntensity for '{name}' from config!");
            }
        }
    }

    private CrashMaterial? CrashMaterialOf(Collider other)
    {
        foreach (var crash in CrashMaterials)
        {
            if (crash.Material is not null && crash.Material.Name == other.Surface?.Name)
            {
                return crash;
            }
        }

        return null;
    }

    private void CheckPropellerStrike(Contact contact)
    {
        var own = contact.Own.SceneObject;
        if (own.Name != PropellerColliderName || contact.Other.SceneObject.Tag == IgnoreCollisionTag)
        {
            return;
        }

        var engine = own.LocalPosition.X > CentreLineTolerance ? 1 : 0;
        if (engine < PropellerIsSpinning.Length && PropellerIsSpinning[engine] && contact.Points is [var first, ..])
        {
            Player.Health()?.TrackDamagePropeller(engine, SceneObject.PointToLocal(first.Position));
            CrashVisualiser.ShowAtPosition(first.Position, CrashVisualiser.Type.Kawoom, Vector3.Up);
        }
    }
}
