using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The player's six vitals, kept per game through the cache: read, set, change with clamping, hurt the player,
/// wear the worn clothing and die. Health, hunger, thirst, stamina and radiation run 0 to 100 (100 is well; a
/// radiation of 0 is lethal); the temperature runs 0 to 200 with 100 comfortable.
/// </summary>
public static class PlayerFunctions
{
    public static readonly IReadOnlyList<IntKey> VitalVariables =
    [
        SaveKeys.PlayerHealthAmount, SaveKeys.PlayerHungerAmount, SaveKeys.PlayerThirstAmount, SaveKeys.PlayerStaminaAmount,
        SaveKeys.PlayerTemperatureAmount, SaveKeys.PlayerRadiationAmount,
    ];

    const float VoiceVolume = 0.075f;

    static string Game => CurrentGame.Id;

    /// <summary>"male" or "female", read straight from the store (the new-game panel writes it there).</summary>
    public static string GetPlayerGender() => CurrentGame.Gender();

    /// <summary>True from the moment the player dies until the scene is loaded again.</summary>
    public static bool IsPlayerDead() => GameController.instance.IsAlive() && GameController.instance!.PlayerDead;

    /// <summary>True where hits do nothing: the multiplayer lobby and the creative mode.</summary>
    public static bool IsUnhurtable() =>
        SceneManager.GetActiveScene().Name == BuildList.LobbyMP || GameMemory.GetString(Game, SaveKeys.CurrentMode) == "creative";

    public static int GetPlayerHealth() => GameMemory.GetInt(Game, SaveKeys.PlayerHealthAmount);
    public static int GetPlayerHunger() => GameMemory.GetInt(Game, SaveKeys.PlayerHungerAmount);
    public static int GetPlayerThirst() => GameMemory.GetInt(Game, SaveKeys.PlayerThirstAmount);
    public static int GetPlayerStamina() => GameMemory.GetInt(Game, SaveKeys.PlayerStaminaAmount);
    public static int GetPlayerTemperature() => GameMemory.GetInt(Game, SaveKeys.PlayerTemperatureAmount);
    public static int GetPlayerRadiation() => GameMemory.GetInt(Game, SaveKeys.PlayerRadiationAmount);

    public static int SetPlayerHealth(int value) => Set(SaveKeys.PlayerHealthAmount, value);
    public static int SetPlayerHunger(int value) => Set(SaveKeys.PlayerHungerAmount, value);
    public static int SetPlayerThirst(int value) => Set(SaveKeys.PlayerThirstAmount, value);
    public static int SetPlayerStamina(int value) => Set(SaveKeys.PlayerStaminaAmount, value);
    public static int SetPlayerTemperature(int value) => Set(SaveKeys.PlayerTemperatureAmount, value);
    public static int SetPlayerRadiation(int value) => Set(SaveKeys.PlayerRadiationAmount, value);

    static int Set(IntKey variable, int value)
    {
        GameMemory.Set(Game, variable, value);
        return value;
    }

    /// <summary>Changes health within 0 to 100; reaching 0 or less is death.</summary>
    public static int AddPlayerHealth(int amt)
    {
        int raw = GetPlayerHealth() + amt;
        int value = Set(SaveKeys.PlayerHealthAmount, Math.Clamp(raw, 0, 100));
        if (raw <= 0) PlayerDeath();
        return value;
    }

    public static float AddPlayerHunger(int amt) => AddClamped(SaveKeys.PlayerHungerAmount, amt);
    public static float AddPlayerThirst(int amt) => AddClamped(SaveKeys.PlayerThirstAmount, amt);
    public static float AddPlayerStamina(int amt) => AddClamped(SaveKeys.PlayerStaminaAmount, amt);
    public static float AddPlayerRadiation(int amt) => AddClamped(SaveKeys.PlayerRadiationAmount, amt);

    static float AddClamped(IntKey variable, int amt) => Set(variable, Math.Clamp(GameMemory.GetInt(Game, variable) + amt, 0, 100));

    /// <summary>
    /// Changes the temperature. Without the hot flag it stays within 0 to 100; with it a warm player (1 to 99)
    /// jumps to 100 and an overheated one may reach 200.
    /// </summary>
    public static float AddPlayerTemperature(int amt, bool isInHotArea)
    {
        int t = GetPlayerTemperature() + amt;
        int value = isInHotArea
            ? (t <= 0 ? 0 : t < 100 ? 100 : Math.Min(t, 200))
            : Math.Clamp(t, 0, 100);
        return Set(SaveKeys.PlayerTemperatureAmount, value);
    }

    public static void SetHungerResistTime(float end)
    {
        if (FindPlayer() is { } player) player.isResistantToHungerTime = end;
    }

    public static void SetThirstResistTime(float end)
    {
        if (FindPlayer() is { } player) player.isResistantToThirstTime = end;
    }

    public static void SetTemperatureResistTime(float end)
    {
        if (FindPlayer() is { } player) player.isResistantToTemperatureTime = end;
    }

    public static void SetRadiationResistTime(float end) => FindPlayer()?.StartRadResistance(end);

    /// <summary>The vitals' component on "_PlayerManager", or none.</summary>
    public static Player? FindPlayer() => GameObject.Find(PlayerObjects.PlayerManagerName)?.GetComponent<Player>();

    /// <summary>
    /// Hurts the player by <paramref name="dmg"/> (negative hurts) and wears the worn clothing by twice that;
    /// returns the new health. Nothing happens where hits do nothing (100 comes back) or once the player is dead.
    /// </summary>
    public static int HitPlayer(int dmg) => HitPlayer(dmg, flash: true);

    /// <summary>
    /// <see cref="HitPlayer(int)"/>; without <paramref name="flash"/> the caller has shown the hit's one red flash
    /// itself (a creature's strike flashes whether or not it lands).
    /// </summary>
    public static int HitPlayer(int dmg, bool flash)
    {
        if (IsUnhurtable()) return 100;
        // A dead player is past hurting: another hit would only sound and bleed over the death window.
        if (IsPlayerDead()) return GetPlayerHealth();
        PlaySound(GetPlayerGender() == "male" ? "Sounds/Player/ManHurt" : "Sounds/Player/FemaleHurt");
        // Before the health changes, so that a deadly hit is seen before the death window opens.
        if (flash) IHud.Current?.ShowBloodOverlay();
        int health = AddPlayerHealth(dmg);
        DamageWornItems(2 * dmg);
        IHud.Current?.UpdatePlayerProgressBars();
        return health;
    }

    /// <summary>Every degradable worn item changes durability by <paramref name="dmg"/>; one worn out leaves its cell empty.</summary>
    public static void DamageWornItems(int dmg)
    {
        var worn = InventoryItemFunctions.GetEquipItems();
        for (int i = 0; i < worn.Count; i++)
        {
            var item = worn[i];
            if (!item.ItemDegradable) continue;
            item.CurrentHealth += dmg;
            if (item.CurrentHealth > 0) continue;
            worn[i] = new Inventory_Empty();
            IHud.Current?.AddChatMessage("game", item.ItemName + " has degraded.");
        }
        InventoryItemFunctions.SetEquipItems(worn);
    }

    /// <summary>Plays the death cry, pauses input and opens the "Death" window, once per death.</summary>
    public static void PlayerDeath()
    {
        if (IsPlayerDead()) return;
        DirectStore.ForgetCaveEntrance();
        PlaySound(GetPlayerGender() == "male" ? "Sounds/Player/ManDie" : "Sounds/Player/FemaleDie");
        if (GameController.instance.IsAlive())
        {
            GameController.instance!.pausedInput = true;
            // Marked here as well as by the window, so that a death without its window still happens once.
            GameController.instance.PlayerDead = true;
        }
        IWindowManager.Find()?.ToggleWindowPanel("", "", "Death", "");
    }

    static void PlaySound(string path)
    {
        var sounds = SoundManager.Instance;
        if (sounds.IsAlive()) sounds!.PlaySound(Assets.Load<AudioClip>(path), VoiceVolume);
    }
}
