using System.Globalization;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The coin balance, kept across scenes: mirrors the stored "COINS" (<see cref="CoinBalance"/>), shows it on the title's "Coins"
/// and the main island's "CoinsBalance", and pushes it to the account service for a signed-in player. One push
/// is in flight at a time and carries the balance stored when it is sent; a change meanwhile sends one more
/// after it, so the service always ends with the last balance.
/// </summary>
public sealed class IAPManager : Behaviour
{
    public const string ObjectName = ObjectNames.IAPManager;
    public const string TitleCoinsName = "Coins";
    public const string MainWorldCoinsName = "CoinsBalance";
    /// <summary>The element of <see cref="REWARD_COINS"/> that a coin advert gives.</summary>
    public const int AdvertRewardIndex = 4;

    static IAPManager? instance;

    /// <summary>The first one made, while its object lives.</summary>
    public static IAPManager? Instance => instance.IsAlive() ? instance : null;

    public int Player_Coins;
    public int[] REWARD_COINS = [];
    public UIText? CoinsText;

    bool pushing;
    bool pushAgain;
    string coinsTextScene = "";
    // The line is rebuilt only when the balance it shows changes.
    int shownCoins;
    UIText? shownOn;

    protected override void Awake()
    {
        if (Instance != null)
        {
            // The title made a second one: the kept one goes on, and resends the balance as at any title start.
            Instance.ResendBalance();
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    // The service may have missed the last push (nothing retries it): the title resends the balance, an absolute value.
    protected override void Start() => ResendBalance();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance of a world that is gone; only tests start a fresh process this way.</summary>
    internal static void ForgetInstanceForTests() => instance = null;

    protected override void Update()
    {
        Player_Coins = AccountKeys.Coins;
        string scene = SceneManager.GetActiveScene().Name;
        string? display = scene switch
        {
            BuildList.Titlescreen => TitleCoinsName,
            BuildList.MainWorld => MainWorldCoinsName,
            _ => null,
        };
        if (display == null) return;
        if (!CoinsText.IsAlive() || coinsTextScene != scene)
        {
            CoinsText = GameObject.Find(display)?.GetComponent<UIText>();
            coinsTextScene = scene;
        }
        if (!CoinsText.IsAlive() || (shownOn == CoinsText && shownCoins == Player_Coins)) return;
        CoinsText!.Text = CoinsLine(Player_Coins);
        shownOn = CoinsText;
        shownCoins = Player_Coins;
    }

    /// <summary>The balance line of the title, the main island and the shop.</summary>
    public static string CoinsLine(int coins) => "COINS : " + coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>After an advert's coins: the push, unless the player is not signed in.</summary>
    public void UpdateRewardCoins()
    {
        if (AccountKeys.IsSignedIn) UpdateCoins();
    }

    /// <summary>Pushes the stored balance to the service for a signed-in player; with a push in flight, once more after it.</summary>
    public void UpdateCoins()
    {
        if (!AccountKeys.IsSignedIn) return;
        if (pushing)
        {
            pushAgain = true;
            return;
        }
        pushing = true;
        StartCoroutine(PushCoins());
    }

    /// <summary>Switches a panel between shown and hidden.</summary>
    public void OpenClose(GameObject panel) => panel.SetActive(!panel.ActiveSelf);

    void ResendBalance()
    {
        if (SceneManager.GetActiveScene().Name == BuildList.Titlescreen) UpdateCoins();
    }

    System.Collections.IEnumerator PushCoins()
    {
        do
        {
            pushAgain = false;
            var request = AccountRequests.UpdateCoins(App.Store.Get(AccountKeys.EmailID), AccountKeys.Coins);
            yield return request;
            if (request.IsError)
                Log.Warn("Coin update failed: " + request.Error);
            else if (request.Text == "1")
            {
                Log.Info(request.Text);
                Log.Info("Coins Updated");
            }
            else
                Log.Info(Log.Quote(request.Text));
        } while (pushAgain && AccountKeys.IsSignedIn);
        pushing = false;
    }
}
