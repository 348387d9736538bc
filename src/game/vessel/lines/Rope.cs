using System.Globalization;

namespace Fairlead.Game;

/// <summary>
/// A line between two objects: a mooring line of the player's, one that the scene has tied, or the anchor's chain. The physics is the
/// business of the two kinds, <see cref="SegmentedRopeV3"/> and <see cref="FixedRopeTowingV2"/>.
/// </summary>
public abstract partial class Rope : Component
{
    private const float NoLength = 0.0001f;

    /// <summary>The factor by which <see cref="SetLength"/> makes the line longer than asked.</summary>
    public float AddToLength = 2f;

    public string LayerName = "line";

    /// <summary>Seconds per particle of a change of length; 0 leaves it to the settings.</summary>
    public float AdaptSpeed;

    private AnnotationClamp? annoClamp;
    private Routine? _mover;
    private int _userIdx;
    private bool _cancelConnecting;

    public delegate void RopeNotification(Message message, Rope rope, float value);

    public static event RopeNotification? onNotification;

    public enum Owner
    {
        None,
        Player,
        Scene,
        Anchor,
    }

    public enum Message
    {
        /// <summary>The ends are known but not yet tied; a listener may still replace one.</summary>
        prepare,
        spawned,
        unspawn,
        removed,
        lengthChanged,
        adaptBegin,
        adaptTooHard,
        adaptFailed,
        adaptOk,
        connectingBegin,
        connectingDone,
        connectingFailed,

        /// <summary>The value is the share of the way from overload to breaking, or 2 as the line breaks.</summary>
        overloaded,
        broken,

        /// <summary>The broken end has fallen into the water.</summary>
        water,
    }

    public string guid { get; private set; } = "";

    public Owner owner { get; private set; }

    /// <summary>The line is made between two known objects instead of being thrown from one to the other.</summary>
    public bool RestoreMode { get; private set; }

    public SceneObject gobA { get; private set; } = null!;

    public SceneObject gobB { get; private set; } = null!;

    /// <summary>Where the line is made fast, or is going to be while end B still flies.</summary>
    public virtual SceneObject Destination => gobB;

    public Body? rBodyA { get; protected set; }

    public Body? rBodyB { get; protected set; }

    /// <summary>At rest, in world units.</summary>
    public float Length { get; set; }

    public float LengthMeter => WorldTool.Length_WorldToMeter(Length);

    /// <summary>The thrown end is on its way to the target.</summary>
    public bool isConnecting { get; private set; }

    /// <summary>False once either end has been destroyed, which the line outlives by a frame at most.</summary>
    public bool HasBothEnds => gobA.Exists() && gobB.Exists();

    /// <summary>The number by which the user knows the line, or 0.</summary>
    public int GetIndex() => _userIdx;

    public void SetIndex(int i) => _userIdx = i;

    public string GetIndexAsString() => _userIdx.ToString(CultureInfo.InvariantCulture);

    public void SetAdaptSpeed(float speed) => AdaptSpeed = speed;

    public virtual float GetAdaptSpeed() => AdaptSpeed;

    /// <summary>With the usual settings, 20 at overload and 40 at the breaking load of a line of strength 1.</summary>
    public virtual float GetTensionForce() => 0f;

    /// <summary>From 1 at the start of a haul down to about 0 as it runs out of patience.</summary>
    public virtual float GetAdaptMood() => 0f;

    public virtual bool IsMinimumLength() => Length < NoLength;

    public void SetLength(float len) => Length = AddToLength * len;

    public virtual void SetMute(bool b)
    {
    }

    public virtual void SetStrengthFactor(float factor)
    {
    }

    /// <summary>Follows a light floating body as it is parked or simulated.</summary>
    public virtual void MakeActive(bool active)
    {
    }

    /// <summary>Replaces end A and returns the previous one.</summary>
    public virtual SceneObject SetGobA(SceneObject gob)
    {
        (gobA, gob) = (gob, gobA);
        return gob;
    }

    /// <summary>Replaces end B and returns the previous one.</summary>
    public virtual SceneObject SetGobB(SceneObject gob)
    {
        (gobB, gob) = (gob, gobB);
        return gob;
    }

    /// <summary>Pays out or takes in line at end A, in internal units. With a force the line is hauled against its load.</summary>
    public virtual void AdaptLengthMeterAtA(float add, float force)
    {
    }

    /// <summary>Like <see cref="AdaptLengthMeterAtA"/>, at end B.</summary>
    public virtual void AdaptLengthMeterAtB(float add, float force)
    {
    }

    /// <summary>Casts the line off and takes it in.</summary>
    public virtual void UnmountAndDestroy()
    {
    }

    /// <summary>Has the throw that is under way reported as failed.</summary>
    public void CancelConnecting() => _cancelConnecting = true;

    public void DestroyAll() => SceneObject.Destroy();

    /// <summary>Tells the listeners. One that throws keeps the later ones from hearing, but never upsets the line.</summary>
    public void SendNotification(Message message, float value = 0f)
    {
        try
        {
            onNotification?.Invoke(message, this, value);
        }
        catch (Exception exception)
        {
            Log.Warning($"A listener failed on {message}: {exception}");
        }
    }

    /// <summary>What the line's number hovers over.</summary>
    protected virtual SceneObject? GetAnnotationTransform() => null;

    protected abstract void ConnectToSceneObjectA();

    protected abstract void ConnectToSceneObjectB();

    /// <summary>Carries a player's line to end B; null for a kind that cannot be thrown.</summary>
    protected virtual IEnumerator<Wait>? _MoveToAndConnectToSceneObjectB() => null;

    protected void OnHasConnectedToA()
    {
        if (owner == Owner.Player && _MoveToAndConnectToSceneObjectB() is { } flight)
        {
            StopConnecting();
            _mover = StartRoutine(flight);
            ShowAnnotation();
        }
        else
        {
            ConnectToSceneObjectB();
        }
    }

    protected void StopConnecting() => StopRoutine(_mover);

    protected void SetIsConnecting(bool b)
    {
        isConnecting = b;
        SendNotification(b ? Message.connectingBegin : _cancelConnecting ? Message.connectingFailed : Message.connectingDone);
        if (!b && !_cancelConnecting)
        {
            ShowAnnotation();
        }
    }

    /// <summary>The teardown. A line that was refused before it was spawned goes without a word.</summary>
    protected virtual void Delete()
    {
        if (!Registry.Contains(this))
        {
            return;
        }

        RemoveAnnotation();
        SendNotification(Message.unspawn);
        StopConnecting();
        Registry.Remove(this);
        SendNotification(Message.removed);
    }

    protected sealed override void OnDestroy() => Delete();

    private void ShowAnnotation()
    {
        if (owner == Owner.Player && GetAnnotationTransform() is { } target)
        {
            RemoveAnnotation();
            annoClamp = Annotation.instance?.ClampToTransform(target, Annotation.ObjectType.Cube, guid);
            annoClamp?.SetLabelCallback(GetIndexAsString);
        }
    }

    private void RemoveAnnotation()
    {
        annoClamp?.Delete();
        annoClamp = null;
    }
}
