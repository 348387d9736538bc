namespace Fairlead.Game;

// The question that ends a game, and the victory lap that leads to the result.
public partial class AppControl
{
    // Cleared when the user sails on in a wreck, until the next scene.
    private static bool _stopOnDemolition = true;
    private static bool _endPopup;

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
        var question = Player.Health()?.value > 0f ? "msg.game.end.ok" : "msg.game.end.failed";
        UIMessage.DisplayCentered(question, actions:
        [
            new("ui.result.button.end-game", () => app.RunRoutine(app._endGame)),
            new("ui.result.button.continue", () => _stopOnDemolition = _endPopup = false),
        ]);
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
