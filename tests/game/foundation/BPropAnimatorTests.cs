/*
 * Checks how BPropAnimator moves a float property step by step to a target, and how a run ends.
 * The lever and the animator meet only through the property name "lever", so a write to the lever
 * is how a test plays the user's hand. The completion callbacks record which runs ended and when.
 */
namespace Fairlead.Tests;

public sealed class BPropAnimatorTests
{
    [Fact]
    public void A_lever_eases_to_neutral_in_well_under_a_second() => Isolated.Run(() =>
    {
        var (lever, animator) = LeverAtFullAhead();
        var written = new List<float>();
        lever.ConnectReceiver(changed => written.Add(MathF.Round(changed.value, 3)), silent: true);
        var doneAt = new List<float>();

        animator.AnimateToValue(0f, () => doneAt.Add(Clock.Time));
        Frames.Run(2f);

        // Each step keeps four fifths of the remaining distance: 1, 0.8, 0.64, 0.512.
        Assert.Equal([0.8f, 0.64f, 0.512f], written[..3]);
        // After 14 steps about 0.044 is left. The 15th write lands on 0 exactly instead of easing
        // on to 0.035.
        Assert.Equal((15, 0f), (written.Count, lever.value));
        Assert.InRange(Assert.Single(doneAt), 0.65f, 0.95f);
    });

    [Fact]
    public void A_run_takes_a_new_target_and_yields_to_a_hand_on_the_lever() => Isolated.Run(() =>
    {
        var (lever, animator) = LeverAtFullAhead();
        var finished = new List<string>();

        animator.AnimateToValue(0f, () => finished.Add("replaced"));
        Frames.Run(0.2f);
        animator.AnimateToValue(-1f, () => finished.Add("astern"));
        Frames.Run(2f);
        Assert.Equal(-1f, lever.value);

        animator.AnimateToValue(0f, () => finished.Add("grabbed"));
        // A value the run did not write makes it give up, and its callback is still called.
        lever.value = 0.5f;
        Frames.Run(2f);
        Assert.Equal(0.5f, lever.value);
        // A run replaced by a new target never reports, so "replaced" is missing.
        Assert.Equal(["astern", "grabbed"], finished);
    });

    // A hand that puts the lever back almost where the run left it is no take-over; a stop ends the run all the same.
    [Fact]
    public void A_stopped_run_writes_nothing_more_and_the_next_run_goes_to_its_end() => Isolated.Run(() =>
    {
        var (lever, animator) = LeverAtFullAhead();
        var finished = 0;
        animator.AnimateToValue(0f, () => finished++);
        Frames.Run(0.2f);
        var left = lever.value + 0.01f;
        lever.value = left;
        animator.Stop();
        Frames.Run(1f);
        // Stop leaves the value alone but calls the callback once.
        Assert.Equal((left, 1), (lever.value, finished));

        animator.AnimateToValue(0f, () => finished++);
        Frames.Run(2f);
        Assert.Equal((0f, 2), (lever.value, finished));
    });

    private static (BProp<float> Lever, BPropAnimator Animator) LeverAtFullAhead()
    {
        World.Create("App").Add<RoutineHost>();
        var lever = BProp<float>.Use("lever");
        lever.value = 1f;
        return (lever, BPropAnimator.CreateFromName("lever"));
    }

    /// <summary>
    /// A bare AppControl that registers itself as the instance when created; LeverAtFullAhead adds
    /// it before making the animator.
    /// </summary>
    private sealed class RoutineHost : AppControl
    {
        protected override void OnCreate() => BecomeInstance();

        protected override void OnStart()
        {
        }
    }
}
