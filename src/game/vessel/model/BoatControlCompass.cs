/*
 * Finds the card objects named in the boat's configuration once at the start, then resets their
 * world rotation in an endless routine, which cancels the boat's own turning.
 */
namespace Fairlead.Game;

/// <summary>Keeps the compass cards of the boat's model pointing north.</summary>
public sealed class BoatControlCompass : Component
{
    private const int FramesBetweenTurns = 20;
    private const float LongestWaitSeconds = 2f;

    private readonly List<SceneObject> _cards = [];

    protected override void OnStart()
    {
        foreach (var compass in SceneObject.Require<BoatFloat>().GetBoatConfig().Compassi)
        {
            if (SceneObject.FindBelow(compass.ModelName) is { } card)
            {
                _cards.Add(card);
            }
            else
            {
                Log.Error("Cannot find compass by name " + compass.ModelName);
            }
        }

        StartRoutine(PointNorth());
    }

    private IEnumerator<Wait> PointNorth()
    {
        while (true)
        {
            // The wait is worked out anew each round: about 0.33 seconds at 60 frames a second,
            // and never above 2 seconds, the cap reached at 10 frames or fewer.
            yield return Wait.Seconds(MathF.Min(FramesBetweenTurns * Clock.DeltaTime, LongestWaitSeconds));
            foreach (var card in _cards)
            {
                card.Rotation = Quaternion.Identity;
            }
        }
    }
}
