namespace Fairlead.Game;

/// <summary>A fitting that lines are made fast to. Asked by the scene document, it moors its boat to the nearest mount point.</summary>
public sealed class Cleat : Component, IisMountpoint, IJSONSerializer, IRemoteConfigDatasource
{
    private const float PollSeconds = 0.5f;

    private static int idx;

    public bool MountToLeft;
    public bool MountToRight;

    /// <summary>The farthest mount point, in world units, that the cleat reaches.</summary>
    public float MaxDistance = 10f;

    /// <summary>The speed under which the boat counts as settled.</summary>
    public float WaitTillVelocityBelow = 0.5f;

    private int _myIdx;
    private Rope? myRope;

    /// <summary>The next cleat is number 0 of its boat.</summary>
    public static void RestartNumbering() => idx = 0;

    /// <summary>Makes a cleat that keeps its own size on a scaled surface; null if there is no such template.</summary>
    public static SceneObject? CreateAtSurface(string? name, Vector3 position, SceneObject? target, float rotation, string namePrefix)
    {
        if (Assets.Load<Template>("DynamicTemplates/" + name)?.Spawn(target) is not { } cleat)
        {
            return null;
        }

        cleat.Require<Cleat>()._myIdx = idx;
        cleat.Name = $"{namePrefix}-{name}-{idx++}";
        cleat.LocalPosition = position;
        cleat.LocalRotation = Quaternion.Identity;
        cleat.LocalScale = Vector3.One / (target?.WorldScale ?? Vector3.One);
        cleat.Children[0].LocalRotation = Quaternion.FromYaw(rotation);
        return cleat;
    }

    public bool IsFloating() => false;

    public bool UseMountPoint() => false;

    public SceneObject GetActualMountpointWithinObject() => SceneObject;

    public string GetModelName() => SceneObject.Name;

    /// <summary>"Ropes" lists, as digits, the cleats that make a line; a cleat goes by the first digit of its number.</summary>
    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        if (record["Ropes"].Text.Contains($"{_myIdx}"[0]))
        {
            StartRoutine(MakeFastOnceSettled());
        }
    }

    public void OnRequestJson(JsonNode record)
    {
    }

    /// <summary>The nearest mount point within reach, provided that it lies on this cleat's side of the boat.</summary>
    public MountPoint? FindMooring()
    {
        var position = SceneObject.Position;
        var nearest = GameScene.activeMountPoints.MinBy(point => Vector3.Distance(point.GetPositionScaled(), position));
        if (nearest is null || Vector3.Distance(nearest.GetPositionScaled(), position) > MaxDistance)
        {
            return null;
        }

        var side = Vector3.Dot(SceneObject.Right, (nearest.GetPositionScaled() - position).Normalized);
        return (side < 0f && MountToLeft) || (side > 0f && MountToRight) ? nearest : null;
    }

    public void CreateRopeToClosestPoint()
    {
        if (FindMooring() is { SceneObject: { } mooring })
        {
            myRope = Rope.Create(SceneObject, mooring, Rope.Owner.Scene);
        }
    }

    public void RemoveMyRope()
    {
        (myRope.Exists() ? myRope : Rope.FindRope(SceneObject))?.DestroyAll();
        myRope = null;
    }

    private IEnumerator<Wait> MakeFastOnceSettled()
    {
        yield return Wait.RealSeconds(PollSeconds);
        if (SceneObject.GetAbove<Body>() is { } body)
        {
            yield return Wait.For(WaitForSettling(body));
        }

        CreateRopeToClosestPoint();
    }

    // A boat is first held, then released, and may then bob for a while; in a calm it never moves at all.
    private IEnumerator<Wait> WaitForSettling(Body body)
    {
        while (!body.IsKinematic)
        {
            yield return Wait.RealSeconds(PollSeconds);
        }

        while (body.IsKinematic)
        {
            yield return Wait.RealSeconds(PollSeconds);
        }

        while (body.Velocity.Length() > WaitTillVelocityBelow)
        {
            yield return Wait.RealSeconds(PollSeconds);
        }
    }
}
