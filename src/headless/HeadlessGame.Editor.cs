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

    /// <summary>
    /// Waits for the end of the next run of the generator. The stepped clock is held back, since its workers need real time.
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
            return isDone;
        }
    }
}
