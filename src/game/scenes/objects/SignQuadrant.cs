/*
 * Looks up the pitch of both cones by the record's "Type" and turns them on the spot; the number
 * is kept for writing back.
 */
namespace Fairlead.Game;

/// <summary>Turns the two cones of a cardinal mark: "Type" 0 is north, 1 east, 2 south and 3 west.</summary>
public sealed class SignQuadrant : Component, IJSONSerializer
{
    private const float PointUp = 0f;
    private const float PointDown = 180f;

    /// <summary>
    /// Indexed by type: 1, east, gives (0, 180), so the upper cone points up and the lower one
    /// down.
    /// </summary>
    private static readonly (float Upper, float Lower)[] Pitches =
        [(PointUp, PointUp), (PointUp, PointDown), (PointDown, PointDown), (PointDown, PointUp)];

    public required SceneObject upper;
    public required SceneObject lower;

    private int type;

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        type = record["Type"].AsInt;
        // A number outside 0 to 3 leaves the cones as they are, yet is still written back by
        // OnRequestJson.
        if (type >= 0 && type < Pitches.Length)
        {
            upper.Euler = new Vector3(Pitches[type].Upper, 0f, 0f);
            lower.Euler = new Vector3(Pitches[type].Lower, 0f, 0f);
        }
    }

    public void OnRequestJson(JsonNode record) => record["Type"] = type;
}
