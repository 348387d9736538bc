/*
 * Moves its object to the sampled water height plus a small clearance every TimeStep seconds,
 * leaving X and Z as they are.
 */
namespace Fairlead.Game;

/// <summary>Keeps its object just above the water.</summary>
public sealed class SetYToOceanHeight : Component
{
    private const float Clearance = 0.1f;
    private const float SampleWidth = 1f;

    public float TimeStep = 0.5f;

    private ISampleHeightHelper? heightSampler;
    private Routine? _updt;

    /// <summary>
    /// Subscribed from start to destruction rather than by enabling, so a notification can still
    /// switch on a disabled component.
    /// </summary>
    protected override void OnStart() => OceanManager.onNotification += OnOceanSelected;

    protected override void OnDestroy() => OceanManager.onNotification -= OnOceanSelected;

    protected override void OnEnable()
    {
        StopRoutine(_updt);
        _updt = StartRoutine(FollowWater());
    }

    private void OnOceanSelected(IOcean ocean)
    {
        heightSampler = ocean.GetSampleHeightHelper();
        Enabled = true;
    }

    private IEnumerator<Wait> FollowWater()
    {
        yield return Wait.EndOfFrame;
        heightSampler = OceanManager.NewSampleHeightHelper();
        // Lives outside the loop, so a Sample that leaves it unwritten repeats the last height, or
        // 0 on the first pass.
        var height = 0f;
        while (true)
        {
            heightSampler.Init(SceneObject.Position, SampleWidth);
            heightSampler.Sample(ref height);
            SceneObject.Position = SceneObject.Position with { Y = height + Clearance };
            yield return Wait.Seconds(TimeStep);
        }
    }
}
