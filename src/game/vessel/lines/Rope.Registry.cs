namespace Fairlead.Game;

// Making lines, and finding those that exist.
public abstract partial class Rope
{
    /// <summary>The greatest distance, in world units, over which a line can be made.</summary>
    public const float MaxLength = 40f;

    public const string UserTemplate = "DynamicTemplates/RopeHandle-v3";
    public const string FixedTemplate = "DynamicTemplates/RopeHandleFixed-v2";

    /// <summary>Every line is to have a digit key.</summary>
    private const float CreakPerOverload = 5f;
    private const int HighestNumber = 9;

    private const float BrokenMessageSeconds = 3f;

    /// <summary>From the cleat to the hand that throws.</summary>
    private static readonly Vector3 ThrowOffset = new(0f, 2f, 0f);

    private static readonly List<Rope> Registry = [];

    static Rope() => onNotification += TellUser;

    /// <summary>The live lines, oldest first.</summary>
    public static IReadOnlyList<Rope> spawnedRopes => Registry;

    /// <summary>
    /// Makes a line, or returns null if there is one from a to b already or they are too far apart. The desired length is in internal
    /// units; without one the line is as long as the gap.
    /// </summary>
    public static Rope? Create(
        SceneObject a,
        SceneObject b,
        Owner anOwner,
        string? guid = null,
        float desiredLength = 0f,
        bool restoreMode = false,
        Template? RopeTemplate = null,
        int userIdx = 0,
        GameScene? parentScene = null)
    {
        if (FindRope(a, b) is not null)
        {
            Log.Info("Will not create rope again - exists!");
            return null;
        }

        var template = RopeTemplate ?? Assets.Require<Template>(anOwner == Owner.Player ? UserTemplate : FixedTemplate);
        var parent = (parentScene ?? GameScene.ActiveScene)?.SceneObject;
        var rope = template.Spawn(a.Position + ThrowOffset, Quaternion.Identity, parent).Require<Rope>();
        (rope.gobA, rope.gobB, rope.owner) = (a, b, anOwner);
        (rope.guid, rope._userIdx, rope.RestoreMode) = (guid ?? Numbers.MakeGUID("-"), userIdx, restoreMode);
        rope.SceneObject.Layer = Math.Max(Layers.Named(rope.LayerName), Layers.Default);
        onNotification?.Invoke(Message.prepare, rope, 0f);

        var length = desiredLength > 0f
            ? WorldTool.Length_InternalToWorld(desiredLength)
            : Vector3.Distance(rope.gobA.Position, rope.gobB.Position);
        if (!IsDistanceOk(a, b))
        {
            Log.Info($"Not creating Rope. Distance too long: {length}");
            rope.SceneObject.DestroyNow();
            return null;
        }

        rope.Spawn(length);
        return rope;
    }

    /// <summary>The line from a to b, in that order.</summary>
    public static Rope? FindRope(SceneObject a, SceneObject b) => Registry.Find(rope => rope.gobA == a && rope.gobB == b);

    public static Rope? FindRope(SceneObject x) => Registry.Find(rope => rope.gobA == x || rope.gobB == x);

    public static bool IsDistanceOk(SceneObject a, SceneObject b) => Vector3.Distance(a.Position, b.Position) <= MaxLength;

    public static IEnumerable<Rope> IterateRopesForOwner(Owner owner) => Registry.Where(rope => rope.owner == owner);

    public static List<Rope> GetUserRopes() => [.. IterateRopesForOwner(Owner.Player)];

    public static void RemoveAllSpawned(Owner owner) =>
        Registry.FindAll(rope => owner != Owner.None && rope.owner == owner).ForEach(rope => rope.DestroyAll());

    /// <summary>The first number above the given one that no line of the player's carries, but never more than 9.</summary>
    public static int GetNextLineIdx(int start)
    {
        var taken = GetUserRopes().ConvertAll(rope => rope._userIdx);
        while (start < HighestNumber)
        {
            if (!taken.Contains(++start))
            {
                break;
            }
        }

        return start;
    }

    /// <summary>The lines with an end that is named like this object or like one below it.</summary>
    public static List<Rope> FindAllRopesMountedAtSceneobject(SceneObject any)
    {
        return Registry.FindAll(rope => Bears(rope.gobA) || Bears(rope.gobB));

        bool Bears(SceneObject end) => WorldTool.FindSceneObjectInChildren(any, end.Name) is not null;
    }

    public static void MakeActiveAllRopesMountedToSceneobject(SceneObject any, bool active) =>
        FindAllRopesMountedAtSceneobject(any).ForEach(rope => rope.MakeActive(active));

    private static void TellUser(Message message, Rope rope, float value)
    {
        switch (message)
        {
            case Message.overloaded:
                AudioManager.Instance?.PlayRopeCreak(value * CreakPerOverload, Place());
                break;
            case Message.broken:
                AudioManager.Instance?.PlayRopeBreak(value, Place());
                break;
            case Message.water:
                AudioManager.Instance?.PlaySplash(value, Place());
                UIMessage.DisplayTop("line.broken", BrokenMessageSeconds);
                break;
        }

        Vector3 Place() => (rope.gobA.Exists() ? rope.gobA : rope.SceneObject).Position;
    }

    private void Spawn(float length)
    {
        if (owner == Owner.Player && Player.GetBoatFloat() is { } boat)
        {
            SetStrengthFactor(boat.GetBoatConfig().RopeStrengthFactor);
        }

        SetLength(length);
        ConnectToSceneObjectA();
        Registry.Add(this);
        onNotification?.Invoke(Message.spawned, this, 0f);
    }
}
