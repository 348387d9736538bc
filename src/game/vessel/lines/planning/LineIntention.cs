using System.Globalization;

namespace Fairlead.Game;

/// <summary>
/// A line that the user has made ready: from which cleat and which way it is to go, and the best target for it at present.
/// </summary>
public sealed class LineIntention
{
    private const float NoDistance = 99999f;

    /// <summary>Weakens the preference for near targets, so that the direction counts for more.</summary>
    private const float DistanceDamping = 10f;

    public required MountPointInfo mountPointInfo;

    /// <summary>Degrees from the bow, positive to port.</summary>
    public float direction;

    /// <summary>The arrow of the line panel that it was planned with.</summary>
    public UILine? uif;

    /// <summary>The line's number.</summary>
    public int idx;

    public MountPoint? desiredMountPoint;
    public bool isDesiredMountPointInRange;
    public float distanceToMountPoint = NoDistance;

    /// <summary>How well the target suits the line: 0 while there is none.</summary>
    public float rating;

    /// <summary>The target that the previous look-out found.</summary>
    public MountPoint? _oldMountPoint;

    /// <summary>Handed on to the line once it is thrown.</summary>
    public string guid { get; } = Numbers.MakeGUID("-");

    public string GetIndexAsString() => idx.ToString(CultureInfo.InvariantCulture);

    public float DistanceTo(MountPoint? target) =>
        target is null ? NoDistance : Vector3.Distance(target.GetPositionScaled(), mountPointInfo.sceneObject.Position);

    /// <summary>
    /// The best rated of the mount points within reach, and its rating. Only those less than 120 degrees off the direction count at
    /// all; of two that rate alike, the first in the scene's list wins.
    /// </summary>
    public (MountPoint? Target, float Rating) FindBestTarget(float boatYaw, float reach)
    {
        var cleat = mountPointInfo.sceneObject.Position;
        var wanted = Quaternion.FromYaw(boatYaw - direction) * Vector3.Forward;
        var (best, bestRating) = ((MountPoint?)null, 0f);
        foreach (var candidate in GameScene.activeMountPoints)
        {
            var offset = candidate.GetPositionScaled() - cleat;
            var rating = ((offset.Normalized + wanted).Length() - 1f) / (MathF.Sqrt(offset.Length()) + DistanceDamping);
            if (offset.Length() < reach && rating > bestRating)
            {
                (best, bestRating) = (candidate, rating);
            }
        }

        return (best, bestRating);
    }
}
