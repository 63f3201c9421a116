using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>Copies the build's identity texts (set on "_AppSettings" by the title scene) into the store at creation.</summary>
public sealed class AppSettings : Behaviour
{
    public string GameName = "";
    public string GameVersion = "";
    public string BundleNumber = "";
    /// <summary>"1" turns on the administrator mode (crafts finish after 1 s); a shipped build carries "0".</summary>
    public string IsAdmin = "0";

    protected override void Awake()
    {
        DirectStore.Set(SaveKeys.AppGameName, GameName);
        DirectStore.Set(SaveKeys.AppGameVersion, GameVersion);
        DirectStore.Set(SaveKeys.AppAdsString, GameName);
        DirectStore.Set(SaveKeys.AppBundleNumber, BundleNumber);
        DirectStore.Set(SaveKeys.AppIsAdmin, IsAdmin);
    }
}
