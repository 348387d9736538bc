namespace Fairlead.Game;

// The question that ends a game, and the victory lap that leads to the result.
public partial class AppControl
{
    private const float SweepCheckSeconds = 0.25f;

    // Cleared when the user sails on in a wreck, until the next scene.
    private static bool _stopOnDemolition = true;
    private static bool _endPopup;

    // The question while it waits for an answer.
    private static UIMessage.MessageItem? _endQuestion;

    /// <summary>Asks the user whether to end the game or play on.</summary>
    public static void EndGame()
    {
        if (_endPopup || _instance is not { GameState: not State.Ended } app)
        {
            return;
        }

        // The question queues behind whatever shows, and a help bubble may stay until it is closed.
        if (UIMessage.Current is { messageType: UIMessage.MessageType.Help })
        {
            UIMessage.DismissCurrent();
        }

        _endPopup = true;
        app.AskToEnd();
        app.RunRoutine(app.AskAgainIfSwept);
    }

    public static void MaximumDemolition()
    {
        if (_instance is { StopOnDemolition: true } && _stopOnDemolition)
        {
            EndGame();
        }
    }

    /// <summary>Plays on from where the game ended.</summary>
    public void ContinueGame()
    {
        ResumeSimulation();
        WeatherControl.Instance?.SetMuted(false);
        GameState = State.None;
        SendNotification(AppMessage.GameWillStart);
        GameState = State.Running;
        SendNotification(AppMessage.HasLoaded);
    }

    private void AskToEnd()
    {
        var question = Player.Health()?.value > 0f ? "msg.game.end.ok" : "msg.game.end.failed";
        _endQuestion = UIMessage.DisplayCentered(question, actions:
        [
            new("ui.result.button.end-game", EndNow),
            new("ui.result.button.continue", PlayOn),
        ]);
    }

    private void EndNow()
    {
        _endQuestion = null;
        RunRoutine(_endGame);
    }

    private void PlayOn() => (_endQuestion, _stopOnDemolition, _endPopup) = (null, false, false);

    // Whatever puts the messages aside (the settings, a network error, the low-quality warning) closes the question unanswered.
    // It is asked again once nothing holds the messages back.
    private IEnumerator<Wait> AskAgainIfSwept()
    {
        var question = _endQuestion;
        while (question is not null && _endQuestion == question)
        {
            yield return Wait.RealSeconds(SweepCheckSeconds);
            if (_endQuestion == question && !question.myQueue.Contains(question) && !UIMessage.IsStashed)
            {
                Log.Info("The question that ends the game was swept away, and is asked again");
                AskToEnd();
                question = _endQuestion;
            }
        }
    }

    private IEnumerator<Wait> _endGame()
    {
        _stopOnDemolition = true;
        GameState = State.Ended;

        // What was queued behind the question is about a game that is over, and would come up over the victory lap.
        HelpController.Reset();
        DroneControl.Unlock();
        CameraControl.Unlock();
        WeatherControl.Instance?.SetMuted(true);
        yield return Wait.Seconds(1f);
        SendNotification(AppMessage.GameEnded);
        if (DroneControl.FlyBigCircleYield(1f, 2f, 1f, 2f, steps: 8, duration: 8f, drag: 0.5f) is { } victoryLap)
        {
            yield return Wait.For(victoryLap);
        }

        if (GameState == State.Ended)
        {
            PanelResult?.Show();
        }

        _endPopup = false;
    }
}
