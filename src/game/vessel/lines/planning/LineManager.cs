namespace Fairlead.Game;

/// <summary>Keeps the player's planned lines, looks out for a target for each of them, and throws them when asked.</summary>
public sealed class LineManager : Component
{
    private const string InWorldPreference = "InWorldLineSpawn";
    private const float RoundSeconds = 1f;
    private const float SecondsPerLine = 0.1f;
    private const float ExistsBlockSeconds = 5f;
    private const float OutOfRangeBlockSeconds = 2f;

    /// <summary>How far the crew can throw, in world units.</summary>
    public float MaxDistanceBetweenMountPoints = 6f;

    private readonly Dictionary<int, LineIntention> playerLineIntentions = [];
    private BoatFloat? activeBoat;
    private Routine? _watcher;

    public delegate void LineNotification(LineMessage message, LineManager manager, LineIntention line);

    public static event LineNotification? onNotification;

    public enum LineMessage
    {
        added,
        removed,
        inRange,
        outOfRange,
    }

    public static LineManager? instance { get; private set; }

    /// <summary>Whether a tapped bollard is highlighted.</summary>
    public static bool InWorldLineSpawn
    {
        get => Preferences.GetBool(InWorldPreference, false);
        set => Preferences.SetBool(InWorldPreference, value);
    }

    public static void RemoveAllSpawnedLines(Rope.Owner owner) => Rope.RemoveAllSpawned(owner);

    /// <summary>
    /// Throws a planned line at its target, or fires a signal that says why not. A line that a mark has taken to its own ring or eye
    /// ends there and not at the mark, so the same line can be thrown at that mark once more.
    /// </summary>
    public static void SpawnLine(LineIntention aLine)
    {
        var cleat = aLine.mountPointInfo.sceneObject;
        if (aLine.desiredMountPoint is not { SceneObject: { IsDestroyed: false } target } || !cleat.Exists())
        {
            Signal.Fire("line-spawn-na");
        }
        else if (Rope.FindRope(cleat, target) is not null)
        {
            HelpController.RunChapter("LineExists", immediate: true);
            Signal.Fire("line-spawn-exists", ExistsBlockSeconds);
        }
        else if (!aLine.isDesiredMountPointInRange || !Rope.IsDistanceOk(cleat, target))
        {
            Signal.Fire("line-spawn-outOfRange", OutOfRangeBlockSeconds);
        }
        else if (Rope.Create(cleat, target, Rope.Owner.Player, aLine.guid, userIdx: aLine.idx) is not null)
        {
            // What was said about throwing this line has had its answer.
            Signal.Fire("line-spawn-ok");
        }
    }

    /// <summary>
    /// Gives a line the target that the user has picked by hand. One within reach can be thrown at, whatever was rated best.
    /// </summary>
    public void PickTarget(LineIntention line, MountPoint target)
    {
        line.desiredMountPoint = target;
        line.isDesiredMountPointInRange |= line.DistanceTo(target) < MaxDistanceBetweenMountPoints;
    }

    public void AddFromUILine(UILine uif, int startIdx) =>
        AddLineIntention(startIdx, new LineIntention { mountPointInfo = uif.mountPointInfo, direction = uif.direction, uif = uif });

    /// <summary>Files a line under its number, in place of any that was there.</summary>
    public void AddLineIntention(int key, LineIntention aLine)
    {
        aLine.idx = key;
        playerLineIntentions[key] = aLine;
        Notify(LineMessage.added, aLine);
        RestartWatcher();
    }

    public void RemoveFromUILine(UILine uif) => RemoveLineIntention(uif.selectIdx);

    public void RemoveLineIntention(int key)
    {
        if (playerLineIntentions.Remove(key, out var line))
        {
            Notify(LineMessage.removed, line);
            RestartWatcher();
        }
    }

    public void RemoveAllLineIntentions()
    {
        StopRoutine(_watcher);
        var lines = playerLineIntentions.Values.ToList();
        playerLineIntentions.Clear();
        lines.ForEach(line => Notify(LineMessage.removed, line));
    }

    protected override void OnCreate()
    {
        instance = this;
        BoatFloat.onNotification += OnBoatMessage;
        VEKScene.onNotification += OnSceneMessage;
        EditorController.onNotification += OnEditorMessage;
    }

    protected override void OnDestroy()
    {
        BoatFloat.onNotification -= OnBoatMessage;
        VEKScene.onNotification -= OnSceneMessage;
        EditorController.onNotification -= OnEditorMessage;
        instance = instance == this ? null : instance;
    }

    private void Notify(LineMessage message, LineIntention line) => onNotification?.Invoke(message, this, line);

    private void RestartWatcher()
    {
        StopRoutine(_watcher);
        _watcher = StartRoutine(WatchTargets([.. playerLineIntentions.Values]));
    }

    private IEnumerator<Wait> WatchTargets(LineIntention[] lines)
    {
        while (lines.Length > 0)
        {
            yield return Wait.Seconds(RoundSeconds);
            foreach (var line in lines)
            {
                Rate(line);
                yield return Wait.Seconds(SecondsPerLine);
            }
        }
    }

    private void Rate(LineIntention line)
    {
        var (target, rating) = activeBoat.Exists() && line.mountPointInfo.sceneObject.Exists()
            ? line.FindBestTarget(activeBoat.SceneObject.Euler.Y, MaxDistanceBetweenMountPoints)
            : (null, 0f);
        if (line.desiredMountPoint is { } previous && previous != target)
        {
            line.isDesiredMountPointInRange = false;
            Notify(LineMessage.outOfRange, line);
        }

        (line.desiredMountPoint, line.rating, line.distanceToMountPoint) = (target, rating, line.DistanceTo(target));
        line.isDesiredMountPointInRange = target is not null;
        Notify(target is null ? LineMessage.outOfRange : LineMessage.inRange, line);
        line._oldMountPoint = target;
    }

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            activeBoat = boat;
        }
        else if (message == BoatFloat.BoatMessage.WillBeDestroyed)
        {
            RemoveAllLineIntentions();
        }
    }

    private void OnSceneMessage(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message is VEKScene.Message.WillChange or VEKScene.Message.WillUnload)
        {
            RemoveAllLineIntentions();
        }

        if (message == VEKScene.Message.WillChange)
        {
            RemoveAllSpawnedLines(Rope.Owner.Player);
        }
    }

    private void OnEditorMessage(EditorController.Message message)
    {
        if (message == EditorController.Message.HasBeenActivated)
        {
            RemoveAllLineIntentions();
        }
    }
}
