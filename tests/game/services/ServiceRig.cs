/*
 * Sets up the online services for a test and turns their callback-style calls into plain ones that
 * return a result. Start comes first, and after it each helper makes its call, lets
 * LoopbackServer.Settle run frames until nothing is pending, and reads the outcome.
 */
namespace Fairlead.Tests;

/// <summary>The services' objects alone, without the rest of the game.</summary>
internal static class ServiceRig
{
    public static void Start(string remoteConfig = "{}")
    {
        // Written before the objects are built and stepped, so that their first fetch finds it.
        DataFolder.WriteText(RemoteConfigFiles.FileName, remoteConfig);
        Preferences.Load();
        Localization.EnableNetwork(true);
        World.Add(OnlineServices.Build());
        Frames.Step();
    }

    /// <summary>Makes a call and waits for its one answer.</summary>
    public static (JsonNode? Payload, string? Error) Ask(
        string module, string endpoint = "", Dictionary<string, string>? fields = null, NetRequest.CachePolicy policy = default)
    {
        var answers = new List<(JsonNode?, string?)>();
        NetRequest.APICallJson(module, endpoint, fields, (payload, error) => answers.Add((payload, error)), policy, ignoreError: false);
        LoopbackServer.Settle();
        // Fails when the callback ran twice as well as when it never ran.
        return Assert.Single(answers);
    }

    public static AccountManager.User SignUp(string email)
    {
        AccountManager.Signup(email);
        LoopbackServer.Settle();
        return AccountManager.GetUser();
    }

    public static AccountManager.User SignIn(string email, string? password = null)
    {
        AccountManager.Login(email, password);
        LoopbackServer.Settle();
        // This is the manager's user after the reply, not the reply itself, so after a fault it
        // may be the earlier user.
        return AccountManager.GetUser();
    }
}
