/*
 * Runs one countdown routine, started afresh on enable and on a change of the remote configuration
 * and stopped on disable, so that Call follows only a count that was not interrupted.
 */
using System.Globalization;

namespace Fairlead.Game;

/// <summary>Counts down on a label, in real time, and then acts as if the user had pressed.</summary>
public sealed class UICountDownButton : Component, IRemoteConfigDatasource
{
    private const float LeadInSeconds = 2f;

    public Label Label = null!;
    public int CountdownSeconds;
    public Action? Call;

    private Routine? _counter;

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => Restart();

    protected override void OnEnable() => Restart();

    protected override void OnDisable() => StopRoutine(_counter);

    private void Restart()
    {
        StopRoutine(_counter);
        _counter = IsLive ? StartRoutine(CountDown()) : null;
    }

    private IEnumerator<Wait> CountDown()
    {
        Label.Text = "";
        yield return Wait.RealSeconds(LeadInSeconds);
        // Zero is shown for a second too: 3 gives 3, 2, 1, 0, and Call comes about 6 seconds after
        // the start, lead-in included.
        for (var left = CountdownSeconds; left >= 0; left--)
        {
            Label.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1f);
        }

        Call?.Invoke();
    }
}
