namespace Fairlead.Headless;

/// <summary>A plain wall along the starboard side of a boat that lies heading north, with a bollard wherever a line is wanted.</summary>
public sealed class PracticeQuay
{
    public const int Stern = 0;
    public const int Midships = 1;
    public const int Bow = 2;

    private const float Height = 2.2f;
    private const float BollardSetback = 0.8f;
    private const float BollardHeight = 0.5f;

    private readonly Skipper _skipper;

    /// <summary>The gap is between the wall and the widest part of the hull, in world units.</summary>
    public PracticeQuay(Skipper skipper, float gap)
    {
        _skipper = skipper;
        var wall = new SceneObject("PracticeQuay") { Layer = Layer.Dock };
        wall.LocalPosition = skipper.Hull.Position.Flat + Vector3.Right * (skipper.Boat.BoatObject.LocalScale.X / 2f + gap);
        wall.Add(new Collider(new BoxShape(new Vector3(10f, 10f, 120f), new Vector3(5f, Height - 5f, 0f))) { Surface = Surfaces.Dock });
        Wall = World.Add(wall, GameScene.ActiveScene?.SceneObject);
    }

    public SceneObject Wall { get; }

    /// <summary>One of the starboard cleats.</summary>
    public static SceneObject Cleat(int index) => Player.GetMountPoints()[index].sceneObject;

    /// <summary>Adds a mount point so many world units ahead of a cleat.</summary>
    public SceneObject AddBollard(int cleat, float ahead)
    {
        var bollard = new SceneObject($"Bollard {cleat} {ahead}").AsMountPoint();
        bollard.LocalPosition = new Vector3(BollardSetback, Height + BollardHeight, Cleat(cleat).Position.Z - Wall.Position.Z + ahead);
        MountPoint.Create(Wall.AddChild(bollard), bollard.Name);
        return bollard;
    }

    /// <summary>Ties a line to a new bollard, with so many world units of slack.</summary>
    public Rope MakeFast(int cleat, float ahead, float slack = 0f)
    {
        var bollard = AddBollard(cleat, ahead);
        var length = WorldTool.Length_WorldToInternal(Vector3.Distance(Cleat(cleat).Position, bollard.Position) + slack);
        return Rope.Create(Cleat(cleat), bollard, Rope.Owner.Player, null, length, restoreMode: true, null, Rope.GetNextLineIdx(0))!;
    }

    /// <summary>A bow line, a stern line and two springs.</summary>
    public Rope[] MakeFastAllRound(float slack = 0f)
    {
        var lead = _skipper.Length / 5f;
        return [MakeFast(Bow, lead / 2f, slack), MakeFast(Stern, -lead / 2f, slack), MakeFast(Bow, -lead, slack), MakeFast(Stern, lead, slack)];
    }
}
