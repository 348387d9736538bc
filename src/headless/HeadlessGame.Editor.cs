namespace Fairlead.Headless;

// Harbours that are made in the scene editor.
public sealed partial class HeadlessGame
{
    /// <summary>Creates an account with the built-in service.</summary>
    public void SignUp()
    {
        AccountManager.Signup("skipper@example.org");
        WaitUntil(() => AccountManager.GetUser().isConfirmed);
    }

    /// <summary>Signs up and copies the shipped harbour in the scene list, leaving the copy selected there.</summary>
    public void CopyShippedHarbour()
    {
        SignUp();
        OpenSettings("Scene");
        User.Click("Cove", "UISceneSelector");
        User.Click("UICopy");
        Answer("your own copy", "Copy all");
        AnswerPrompt("Mine");
        WaitUntil(() => UIMessage.Queued.Count == 0);
        User.Click(Sight.Find("UISceneSelector").Children.Single());
    }

    /// <summary>Makes a copy of the shipped harbour and starts it.</summary>
    public void StartOwnHarbour()
    {
        CopyShippedHarbour();
        User.Click("UISceneStart");
        WaitUntilGenerated();
        WaitUntilAfloat();
        Wait(3f);
    }

    /// <summary>
    /// Waits for the end of the next run of the generator, and of any that follow it for edits made before, until the harbour shows
    /// the plan as it stands. The stepped clock is held back, since its workers need real time.
    /// </summary>
    public void WaitUntilGenerated()
    {
        var isDone = false;
        ConvertToMesh.onNotification += OnGenerator;
        WaitUntil(IsDoneAfterPause, 120f, "the harbour to be generated");
        ConvertToMesh.onNotification -= OnGenerator;

        void OnGenerator(ConvertToMesh.Message message) => isDone |= message == ConvertToMesh.Message.FinishTerrain;

        bool IsDoneAfterPause()
        {
            Thread.Sleep(2);
            return isDone && Manager.IsUpToDate;
        }
    }
}
