/*
 * GotoPage shows one page at a time and is reached from the buttons, the submitted field and the
 * account's messages. Leaving the first page needs the consent of PageShouldResign, which gives it
 * at once only for the confirmed address of the current user; otherwise it starts a login and
 * refuses. The outcome arrives in OnAccount, which reloads the page or, after a failed login, also
 * offers to create an account. The simulation is paused and multi-touch is off while the panel is
 * enabled.
 */
namespace Fairlead.Game;

/// <summary>Signs the user in by their e-mail address, or makes an account for it. The pages after the first only inform.</summary>
public sealed class UIUserProfile : Component
{
    private const float BeepVolume = 0.5f;
    private const int ShortestAddress = 5;
    private const float RefusalSeconds = 2f;

    public SceneObject PagesRoot = null!;
    public Button bNext = null!;
    public Button bPrev = null!;
    public Button bCreate = null!;

    private int _currPage = -1;
    private string _currEmail = "";

    // The panel may open over the settings, which hold the game themselves and have to go on doing so.
    private bool _wasRunning;
    private bool _hadTouches;

    private TextField EmailField => PagesRoot.Children[0].RequireBelow("email").Require<TextField>();

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    public void GotoPage(int p)
    {
        var lastPage = PagesRoot.Children.Length - 1;
        p = Maths.Clamp(p, 0, lastPage);
        // Going to the current page skips the check, so a reload never starts another login. On
        // the first opening the page is -1: it is clamped to 0, and leaving -1 is always allowed.
        if (p != _currPage && !PageShouldResign(_currPage))
        {
            return;
        }

        // Set before PageDidLoad, because ShowStatus writes to the page of this index.
        _currPage = p;
        foreach (var (index, page) in PagesRoot.Children.Index())
        {
            page.Active = index == p;
        }

        (bPrev.SceneObject.Active, bNext.SceneObject.Active) = (p > 0, p < lastPage);
        PageDidLoad(p);
    }

    protected override void OnCreate()
    {
        bNext.Clicked += () => GotoPage(_currPage + 1);
        bPrev.Clicked += () => GotoPage(_currPage - 1);
        bCreate.Clicked += CreateAccount;
        EmailField.Submitted += _ => bNext.Click();
    }

    protected override void OnEnable()
    {
        (_wasRunning, _hadTouches) = (AppControl.Instance() is { SimulationRunning: true }, MultiTouchControl.IsEnabled);
        AppControl.PauseSimulation();
        MultiTouchControl.SetEnabled(false);
        AccountManager.onNotification += OnAccount;
        GotoPage(_currPage);
        bCreate.SceneObject.Active = false;
    }

    protected override void OnDisable()
    {
        AccountManager.onNotification -= OnAccount;
        MultiTouchControl.SetEnabled(_hadTouches);
        if (_wasRunning)
        {
            AppControl.ResumeSimulation();
        }
    }

    /// <summary>
    /// False keeps the user on the page. After a successful login the page is only reloaded, so the
    /// user has to press next again, and this time the confirmed address lets them through.
    /// </summary>
    private bool PageShouldResign(int idx)
    {
        if (idx != 0)
        {
            return true;
        }

        var address = EmailField.Text.Trim().ToLowerInvariant();
        if (!EMailTool.validateEmail(address))
        {
            AudioManager.Instance?.PlayBeep(BeepVolume);
            UIMessage.DisplayCentered("Invalid Email", RefusalSeconds);
            return false;
        }

        _currEmail = address;
        if (AccountManager.GetUser() is { isConfirmed: true } user && user.email == address)
        {
            return true;
        }

        _login();
        return false;
    }

    private void PageDidLoad(int idx)
    {
        if (idx == 0)
        {
            // An account address under 5 characters, such as an empty one, does not replace the
            // address last entered, so that one survives the reload after a failed login.
            _currEmail = AccountManager.GetUser().email is { Length: >= ShortestAddress } address ? address : _currEmail;
            EmailField.Text = _currEmail;
            ShowStatus(AccountManager.GetInfoAsString());
        }
    }

    private void ShowStatus(string key) =>
        PagesRoot.Children[_currPage].Child("status")?.Require<Label>().Text = Localization.StringForKey(key);

    private void _login()
    {
        ShowStatus("ui.account-info.loading");
        AccountManager.Login(_currEmail);

        // Without a network no answer will ever be announced.
        if (!NetRequest.NetworkAvailable(allowMobile: true, silently: true))
        {
            OnAccount(AccountManager.Message.ServerError);
        }
    }

    private void CreateAccount()
    {
        // Stops a second press while the signup is pending; only a LoginFailed message makes the
        // button usable again.
        bCreate.Interactable = false;
        AccountManager.Signup(_currEmail);
    }

    private void OnAccount(AccountManager.Message message)
    {
        bCreate.SceneObject.Active = bCreate.Interactable = message == AccountManager.Message.LoginFailed;
        switch (message)
        {
            case AccountManager.Message.LoginTry or AccountManager.Message.UpdateTry:
                // Hidden while an answer is pending; a server error or the reload of the page
                // brings it back.
                bNext.SceneObject.Active = false;
                break;
            case AccountManager.Message.ServerError:
                bNext.SceneObject.Active = true;
                ShowStatus("loader.homeserver.not.available");
                break;
            // Covers LoginOk and LoginFailed alike: the reload refreshes the status text and the
            // page buttons. A logout leaves the page as it is.
            case not AccountManager.Message.Logout:
                GotoPage(_currPage);
                break;
        }
    }
}
