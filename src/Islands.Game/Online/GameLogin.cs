using System.Collections;
using System.Globalization;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The title's account panel: sign-in, registration and guest play, and a connectivity probe with its notice.
/// It shows while no window is open and the player has neither signed in nor chosen guest play, and holds the
/// title menu back meanwhile, so nothing changes the coins before the player has chosen. Each answer is applied
/// with the e-mail that was sent; a button does nothing while its request is in flight. Passwords go only into
/// the request: they are never logged or stored, and the inputs are emptied whenever the panel hides.
/// </summary>
public sealed class GameLogin : Behaviour
{
    public const string MatchEmailPattern = EmailPattern.MatchEmailPattern;

    public string loginURL = "";
    public string registerURL = "";

    /// <summary>The panel's root: shown exactly while the player is asked.</summary>
    public GameObject? AccountPanel;
    public GameObject? LoginPanel;
    public GameObject? RegisterPanel;
    public GameObject? ConnectionPanel;
    public GameObject? RetryBT;
    public GameObject? GuestBT;
    public UIInputField? LoginEmail;
    public UIInputField? LoginPassword;
    public UIText? LoginError;
    public UIInputField? RegisterEmail;
    public UIInputField? RegisterPassword;
    public UIInputField? ConfirmPassword;
    public UIText? ErrorMessage;
    public UIText? ConnectionMessage;

    bool asking;
    bool loginBusy;
    bool registerBusy;
    bool probeBusy;
    TitleMenuKeeper? keeper;
    IWindowManager? manager;

    protected override void Awake()
    {
        loginURL = AccountRequests.Url(AccountRequests.LoginPath);
        registerURL = AccountRequests.Url(AccountRequests.RegisterPath);
    }

    protected override void Start()
    {
        keeper = GameObject.Find(ITitleMenu.ObjectName)?.GetComponent<TitleMenuKeeper>();
        manager = IWindowManager.Find();
        if (AccountKeys.HasChosen)
        {
            LoginPanel?.SetActive(false);
            RegisterPanel?.SetActive(false);
            ConnectionPanel?.SetActive(false);
            SetAsking(false);
            return;
        }
        SetAsking(true);
        TryAGain();
        LoginPanel?.SetActive(true);
        RegisterPanel?.SetActive(false);
        LoginError?.GameObject.SetActive(false);
        ErrorMessage?.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        bool show = asking && manager is not { anyWindowOpen: true };
        if (AccountPanel == null || AccountPanel.ActiveSelf == show) return;
        if (!show) ClearPasswords();
        AccountPanel.SetActive(show);
    }

    public static bool validateEmail(string? email) => EmailPattern.IsValid(email);

    public void Login()
    {
        if (loginBusy) return;
        string email = LoginEmail?.Text ?? "", password = LoginPassword?.Text ?? "";
        if (email.Length == 0 || password.Length == 0) Show(LoginError, "Cannot be Empty");
        else if (!validateEmail(email)) Show(LoginError, "Not a Valid Email");
        else
        {
            LoginError?.GameObject.SetActive(false);
            loginBusy = true;
            StartCoroutine(LoginRequest(email, password));
        }
    }

    public void Register()
    {
        if (registerBusy) return;
        string email = RegisterEmail?.Text ?? "", password = RegisterPassword?.Text ?? "", again = ConfirmPassword?.Text ?? "";
        if (email.Length == 0 || password.Length == 0 || again.Length == 0) return;
        if (password != again) Show(ErrorMessage, "Passwords do not Match");
        else if (!validateEmail(email)) Show(ErrorMessage, "Email is not valid!");
        else
        {
            registerBusy = true;
            StartCoroutine(RegisterRequest(email, password));
        }
    }

    public void GuestLogin()
    {
        if (!DirectStore.SetBatch(AccountKeys.LoggedIn.Entry(1), AccountKeys.Guest.Entry(1))) return;
        LoginPanel?.SetActive(false);
        Chosen();
    }

    public void OpenRegister()
    {
        RegisterPanel?.SetActive(true);
        LoginPanel?.SetActive(false);
    }

    public void OpenLogin()
    {
        LoginPanel?.SetActive(true);
        RegisterPanel?.SetActive(false);
    }

    public void TryAGain()
    {
        if (probeBusy) return;
        probeBusy = true;
        StartCoroutine(Probe());
    }

    IEnumerator Probe()
    {
        var request = AccountRequests.Probe();
        yield return request;
        probeBusy = false;
        if (!request.IsError)
        {
            SetText(ConnectionMessage, "Connected to the internet :)");
            ConnectionPanel?.SetActive(false);
            yield return new WaitForSeconds(2f);
        }
        else
        {
            Log.Warn("Connectivity probe failed: " + request.Error);
            SetText(ConnectionMessage, "Fail to connect to the internet :(");
            ConnectionPanel?.SetActive(true);
            RetryBT?.SetActive(true);
            GuestBT?.SetActive(true);
            yield return new WaitForSeconds(5f);
        }
    }

    IEnumerator LoginRequest(string email, string password)
    {
        var request = AccountRequests.Account(loginURL, email, password);
        yield return request;
        loginBusy = false;
        if (request.IsError)
        {
            Log.Warn("Sign-in failed: " + request.Error);
            Show(LoginError, "Error Occured Retry");
            yield break;
        }
        if (SignIn(request.Text, email, "Error Occured Retry") is { } refused) Show(LoginError, refused);
        else LoginPanel?.SetActive(false);
    }

    /// <summary>
    /// A registration's "1" also answers a retry of an existing account, whose balance the service holds: the
    /// player is signed in only once a sign-in with the same address and password has brought that balance, so
    /// the balance on this device (0 on a new one) never goes over the account's.
    /// </summary>
    IEnumerator RegisterRequest(string email, string password)
    {
        var request = AccountRequests.Account(registerURL, email, password);
        yield return request;
        if (request.IsError)
        {
            registerBusy = false;
            Log.Warn("Registration failed: " + request.Error);
            Show(ErrorMessage, "Error occurred Retry");
            yield break;
        }
        if (request.Text != "1")
        {
            registerBusy = false;
            Show(ErrorMessage, "Check Credentials, Retry");
            yield break;
        }
        var balance = AccountRequests.Account(loginURL, email, password);
        yield return balance;
        registerBusy = false;
        if (balance.IsError)
        {
            Log.Warn("Sign-in after registration failed: " + balance.Error);
            Show(ErrorMessage, "Error occurred Retry");
        }
        else if (SignIn(balance.Text, email, "Error occurred Retry") is { } refused) Show(ErrorMessage, refused);
        else RegisterPanel?.SetActive(false);
    }

    /// <summary>
    /// Applies a sign-in reply: the service's balance, the e-mail sent and the signed-in state in one write.
    /// Null when signed in, else the message to show: refused credentials, or the given one when the store failed.
    /// </summary>
    string? SignIn(string reply, string email, string storeFailed)
    {
        if (!TryReadBalance(reply, out int coins)) return "Check Credentials, Retry";
        if (!DirectStore.SetBatch(AccountKeys.COINS.Entry(coins), AccountKeys.EmailID.Entry(email), AccountKeys.LoggedIn.Entry(1)))
            return storeFailed;
        var coinsHolder = IAPManager.Instance;
        if (coinsHolder != null) coinsHolder.Player_Coins = coins;
        Log.Info("Login complete!");
        Chosen();
        return null;
    }

    /// <summary>
    /// A sign-in succeeds when the reply holds a "1" and its second "/"-separated field is a balance: a whole
    /// number from 0 up, blanks around it allowed; anything else reads as refused credentials.
    /// </summary>
    internal static bool TryReadBalance(string reply, out int coins)
    {
        coins = 0;
        if (!reply.Contains('1')) return false;
        string[] fields = reply.Split('/');
        return fields.Length > 1
               && int.TryParse(fields[1], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out coins)
               && coins >= 0;
    }

    void Chosen()
    {
        ClearPasswords();
        SetAsking(false);
    }

    void SetAsking(bool value)
    {
        asking = value;
        if (keeper != null) keeper.HeldBack = value;
        if (!value) AccountPanel?.SetActive(false);
    }

    void ClearPasswords()
    {
        if (LoginPassword != null) LoginPassword.Text = "";
        if (RegisterPassword != null) RegisterPassword.Text = "";
        if (ConfirmPassword != null) ConfirmPassword.Text = "";
    }

    static void Show(UIText? line, string message)
    {
        if (line == null) return;
        line.GameObject.SetActive(true);
        line.Text = message;
    }

    static void SetText(UIText? line, string message)
    {
        if (line != null) line.Text = message;
    }
}
