/*
 * Takes its settings from a scene record and runs a routine that waits until the camera is near,
 * then fetches pictures by number into one material shared by its screens. The routine starts
 * again whenever a record arrives or the component is enabled, because _load needs both a record
 * and a live object. Touches matter only once a link is set: a touch that begins on the collider
 * is claimed, and then opens the link or is let go as a drag.
 */
namespace Fairlead.Game;

/// <summary>Shows pictures from the service, one or several in turn, and opens its web link when tapped.</summary>
public sealed class Billboard : Component, IJSONSerializer
{
    private const float StartSeconds = 1f;
    private const float DistanceCheckSeconds = 5f;
    private const float ShortestFrameSeconds = 1f;
    private const float FrameSlackSeconds = 0.01f;
    private const float TapTolerancePixels = 5f;

    public MeshView[] screens = [];
    public Material material = Material.Default;

    /// <summary>Shown while a touch on the billboard is held.</summary>
    public SceneObject? Hilite;

    /// <summary>How brightly the pictures shine.</summary>
    public Color color = Color.White;

    private Material _mat = Material.Default;
    private Collider? _collider;
    private JsonNode? _data;
    private Routine? _slideshow;
    private string? link;
    private int _touchOwner;

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        if (record.Has("Scale"))
        {
            SceneObject.LocalScale = new Vector3(record["Scale"].AsFloat);
        }

        _data = record;
        _load();
        if (record["Link"].AsString is { } address)
        {
            SetLink(address);
        }
    }

    public void OnRequestJson(JsonNode record) => record["Scale"] = SceneObject.LocalScale.X;

    public void SetLink(string url)
    {
        // Only the first link subscribes and draws an owner id; a later one just replaces the
        // address, so one tap is not handled twice.
        if (link is null)
        {
            MultiTouchControl.onNotification += OnTouch;
            _touchOwner = MultiTouchControl.GetNextOwnerId();
        }

        link = url;
        _collider?.Enabled = true;
    }

    protected override void OnCreate()
    {
        _collider = SceneObject.Get<Collider>();
        // Without a link the billboard should not catch touches; SetLink turns the collider on.
        _collider?.Enabled = false;
        // With a copy, Show can change the picture on the screens together and leave the shared
        // material alone.
        _mat = material.Copy();
        foreach (var screen in screens)
        {
            screen.Material = _mat;
        }
    }

    protected override void OnEnable() => _load();

    protected override void OnDestroy() => MultiTouchControl.onNotification -= OnTouch;

    private void _load()
    {
        if (IsLive && _data is not null)
        {
            // Stops the former slideshow first, or two would run side by side and overwrite each
            // other's pictures.
            StopRoutine(_slideshow);
            _slideshow = StartRoutine(SetMedia(_data));
        }
    }

    private IEnumerator<Wait> SetMedia(JsonNode record)
    {
        yield return Wait.Seconds(StartSeconds);
        // The distance is checked only before the first picture; a slideshow under way goes on
        // when the camera leaves.
        while (IsOutOfRange(record["Distance"].AsFloat))
        {
            yield return Wait.Seconds(DistanceCheckSeconds);
        }

        var (module, media, interval) = (record["Module"].AsString ?? "billboard/image", record["Media"].Text, record["Interval"].AsFloat);
        Log.Info($"load billboard {module} {media}");
        var frame = 1;
        do
        {
            NetRequest.AddUserDetailsToNextRequest();
            TextureTool.LoadFromNet(module, $"{media}/{frame}", Show, forceLoad: record["Force"].AsInt > 0);
            // An interval of 0.2 is raised to 1, so the wait is 1.01 seconds and the service is
            // not asked more often.
            yield return Wait.Seconds(MathF.Max(interval, ShortestFrameSeconds) + FrameSlackSeconds);
            // With Frames at 3 the numbers run 1, 2, 3, 1; with 0 or 1 the number stays 1.
            frame = frame < record["Frames"].AsInt ? frame + 1 : 1;
        }
        while (interval > 0f && IsLive);
    }

    /// <summary>
    /// A range of 0 or less means no limit, and without a main camera the billboard counts as near.
    /// </summary>
    private bool IsOutOfRange(float range) =>
        range > 0f && Camera.Main is { } camera && Vector3.Distance(camera.SceneObject.Position, SceneObject.Position) > range;

    private void Show(Texture? picture)
    {
        if (picture is not null)
        {
            (_mat.Texture, _mat.Color) = (picture, color);
        }
        else if (!IsDestroyed)
        {
            // No picture came, so the whole billboard goes, unless it has been destroyed while the
            // request was under way.
            SceneObject.Destroy(1f);
        }
    }

    private void OnTouch(MTouch touch)
    {
        // TryClaim comes last, so a touch that began elsewhere is never claimed.
        if (touch is { phase: FingerPhase.Began, didHitSomething: true } && touch.hit.Collider == _collider && touch.TryClaim(_touchOwner))
        {
            Hilite?.Active = true;
        }
        else if (touch.ownerId == _touchOwner)
        {
            Follow(touch);
        }
    }

    private void Follow(MTouch touch)
    {
        if (touch.phase == FingerPhase.Ended)
        {
            Hilite?.Active = false;
            Log.Info($"billboard touch {link}");
            ServiceLinks.Open(link);
        }
        else if (Vector2.Distance(touch.beganPosition, touch.nowPosition) > TapTolerancePixels)
        {
            // More than 5 pixels from its start the touch is a drag; giving up ownership means its
            // end no longer reaches Follow and opens nothing.
            touch.ownerId = MTouch.Unclaimed;
            Hilite?.Active = false;
        }
    }
}
