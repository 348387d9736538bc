namespace Fairlead.Game;

/// <summary>Holds the signed-in user, who stays signed in across starts, and talks to the service's account modules.</summary>
public sealed partial class AccountManager : Component, IRemoteConfigDatasource
{
    private const string UserFile = "user.json";
    private const string PromptCountKey = "_userpanel_ct";
    private const float StartStepSeconds = 5f;

    private static AccountManager? _instance;
    private static User? _user;

    /// <summary>Every this many starts, a user without a confirmed account is shown the profile panel; 0 for never.</summary>
    public int ShowUserPanelIfNew = 5;

    /// <summary>The object of the profile panel, which is inactive while that is closed.</summary>
    public SceneObject? UIUserProfileObject;

    private bool _initialized;

    public delegate void Notification(Message msg);

    public static event Notification? onNotification;

    public enum Message
    {
        LoginTry,
        LoginOk,
        LoginFailed,
        Logout,
        UpdateTry,
        UpdateOk,
        UpdateFailed,
        ServerError,
    }

    /// <summary>The current user; a signed-out one until the first configuration has been delivered.</summary>
    public static User GetUser() => _user ??= new User();

    public static bool IsLoggedIn() => GetUser().isValid;

    public static void Login(string email, string? pass = null) => SignIn($"{email}/{pass}", withDetails: true);

    public static void RefreshLogin() => SignIn(GetUser().id, withDetails: false);

    /// <summary>Creates an account. The service takes the address alone.</summary>
    public static void Signup(string email, string? pass = null)
    {
        Notify(Message.LoginTry);
        CallService("user/create", "", new() { ["email"] = email }, FinishSignup);
    }

    public static void Logout()
    {
        _user = new User();
        SaveUser();
        Notify(Message.Logout);
    }

    public static void ClearUser() => DataFolder.Delete(UserFile);

    public static User LoadUserFromLocalFile() => new(JsonNode.TryParse(DataFolder.TryReadText(UserFile)));

    /// <summary>The account's status in one line, in the user's language.</summary>
    public static string GetInfoAsString() => GetUser() switch
    {
        { isValid: true, isConfirmed: true } user => Localization.StringForKey("ui.account-info.user", [string.Join(", ", user.groups)]),
        { isValid: true } => Localization.StringForKey("ui.account-info.unconfirmed"),
        { error: { } error } => Localization.StringForKey("ui.account-info.error", [error]),
        _ => Localization.StringForKey("ui.account-info.none"),
    };

    /// <summary>Where the service stores a file: "owner/name". Null for an unconfirmed user, or one who must own it and does not.</summary>
    public static string? GetAPIEndpointForUser(string file, bool onlyThisUser)
    {
        var user = GetUser();
        if (!user.isConfirmed)
        {
            Log.Warning("user is not confirmed - saving disabled");
            return null;
        }

        if (file.Split('/') is not [var owner, _])
        {
            return $"{user.id}/{file}";
        }

        if (onlyThisUser && owner != user.id)
        {
            Log.Warning("saving not allowed - user mismatch");
            return null;
        }

        return file;
    }

    public static void OpenPanel()
    {
        if (_instance.Exists() && _instance.UIUserProfileObject is { IsDestroyed: false } panel)
        {
            panel.Active = true;
        }
    }

    /// <summary>Sends changed members of the user record.</summary>
    public void Update(Dictionary<string, string> data)
    {
        Notify(Message.UpdateTry);
        var fields = new Dictionary<string, string>(data) { ["_id"] = GetUser().id };
        NetRequest.APICallJson("user/manage", "", fields, FinishUpdate, NetRequest.CachePolicy.Never, ignoreError: true);
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        if (!_initialized)
        {
            _initialized = true;
            _user = LoadUserFromLocalFile();
            StartRoutine(DelayedStart());
        }
    }

    protected override void OnCreate() => (_instance, _user) = (this, null);

    private static void SignIn(string endpoint, bool withDetails)
    {
        Notify(Message.LoginTry);
        if (withDetails)
        {
            NetRequest.AddUserDetailsToNextRequest();
        }

        CallService(ServiceRoute.SignInModule, endpoint, [], FinishSignIn);
    }

    private static void CallService(string module, string endpoint, Dictionary<string, string> fields, NetRequest.ApiCallbackJson done)
    {
        var wasMinimized = NetRequest.SetMinimizeNetworkAccess(false);
        NetRequest.SetContext("ACCOUNT");
        NetRequest.APICallJson(module, endpoint, fields, done, NetRequest.CachePolicy.Never, ignoreError: true);
        NetRequest.SetMinimizeNetworkAccess(wasMinimized);
    }

    private static void FinishSignIn(JsonNode? record, string? error)
    {
        if (error == NetRequest.NoNetworkError)
        {
            return;
        }

        if (error?.StartsWith(NetRequest.ServerExceptionPrefix, StringComparison.Ordinal) ?? record == null)
        {
            Log.Warning(error ?? "ServerError");
            Notify(Message.ServerError);
            return;
        }

        _user = new User(record, error);
        var isSignedIn = _user.isValid && error is null;
        Notify(isSignedIn ? Message.LoginOk : Message.LoginFailed);
        if (isSignedIn)
        {
            SaveUser();
        }
    }

    private static void FinishSignup(JsonNode? record, string? error)
    {
        _user = new User(record, error);
        if (!_user.isValid)
        {
            _user = new User(record, Localization.StringForKey("account.cannot-create", [error ?? ""]));
        }

        if (_user.isValid && error is null)
        {
            SaveUser();
            Notify(Message.LoginOk);
            return;
        }

        Notify(Message.LoginFailed);
    }

    private static void FinishUpdate(JsonNode? record, string? error)
    {
        if (new User(record, error) is not { isValid: true } updated || error is not null)
        {
            Notify(Message.UpdateFailed);
            return;
        }

        _user = updated;
        SaveUser();
        Notify(Message.UpdateOk);
    }

    private static void SaveUser() => DataFolder.TryWriteText(UserFile, GetUser().toJson + "\n");

    private static void Notify(Message message)
    {
        var user = GetUser();
        Log.Info($"AccountManager: {message} - {user.id} {user.email} - {(user.isValid ? "VALID" : "INVALID")}");
        Log.Guard(() => onNotification?.Invoke(message));
    }

    private IEnumerator<Wait> DelayedStart()
    {
        yield return Wait.RealSeconds(StartStepSeconds);
        if (IsLoggedIn())
        {
            Notify(Message.LoginOk);
            RefreshLogin();
        }
        else
        {
            Logout();
        }

        yield return Wait.RealSeconds(StartStepSeconds);
        CheckUserProfile();
    }

    private void CheckUserProfile()
    {
        var wantsAccounts = ShowUserPanelIfNew != 0 && !ServiceSettings.Current.IsBuiltIn;
        if (!wantsAccounts || GetUser().isConfirmed || !NetRequest.NetworkAvailable(allowMobile: true, silently: true))
        {
            return;
        }

        var count = Preferences.GetInt(PromptCountKey, 0) + 1;
        Preferences.SetInt(PromptCountKey, count);
        Preferences.Save();
        if (count % ShowUserPanelIfNew == ShowUserPanelIfNew - 1)
        {
            OpenPanel();
        }
    }
}
