using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>
/// The new-game panel ("GenderSelectPanel", tagged so): the character's gender and the game mode. Confirming
/// creates the game in the first free slot, writes its starting values straight to the store and enters it.
/// One panel creates at most one game.
/// </summary>
public sealed class GenderSelectPanelPrefab : Behaviour
{
    public const string PanelTag = "GenderSelectPanel";
    public const string EmptyInventory = "0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0";
    public const string EmptyEquipInventory = "0,0,0,0,0,0";
    /// <summary>The per-game hour of the day that a game scene's sky starts at; a new game starts at this hour.</summary>
    public const string DayCycleTimeKey = "DayCycleTime";
    public const float StartDayCycleTime = 8.28f;

    public string currentGender = "";
    public string currentMode = "";
    public string currentDifficulty = "";
    public bool creatingNewGame;
    public bool connectFailed;
    public GameObject? ButtonsObjectHolder;
    public GameObject? MaleHighlighted;
    public GameObject? FemaleHighlighted;

    public static GenderSelectPanelPrefab? Open => GameObject.FindWithTag(PanelTag)?.GetComponent<GenderSelectPanelPrefab>();

    protected override void Start()
    {
        ButtonsObjectHolder?.SetActive(true);
        SetNewGender("male");
        if (App.Store.GetInt("StartingMultiplayer", 0) == 0) SetGameMode("survival");
    }

    public void SetNewGender(string gender)
    {
        currentGender = gender;
        if (gender is not ("male" or "female")) return;
        MaleHighlighted?.SetActive(gender == "male");
        FemaleHighlighted?.SetActive(gender == "female");
    }

    public void SetGameMode(string mode)
    {
        currentMode = mode;
        var text = Transform.FindDeep("GameModeText")?.GameObject.GetComponent<UIText>();
        if (text == null) return;
        if (mode == "survival") text.Text = "MODE : Survival";
        else if (mode == "creative") text.Text = "MODE : Creative";
        var button = Transform.FindDeep("GameModeButton")?.GameObject.GetComponent<GameModeAction>();
        if (button != null) button.currentMode = mode;
    }

    /// <summary>Creates the game in the first free slot and loads the scene a new game starts in; the slot used, or -1.</summary>
    public int CreateNewGame()
    {
        if (creatingNewGame) return -1;
        creatingNewGame = true;
        int n = SaveSlots.FirstFree();
        if (n == -1) return -1;

        string id = Guid.NewGuid().ToString();
        currentDifficulty = "normal";
        DirectStore.SetString(DirectStore.PerGame("CurrentGender", id), currentGender);
        WriteGameStart(id);
        DirectStore.SetString("CurrentGameID", id);
        DirectStore.ForgetCaveEntrance();
        SaveSlots.Fill(n, id, TimeFunctions.GetUnixTimestamp());
        DirectStore.SetInt("CurrentGameNumber", n);
        DirectStore.SetInt(DirectStore.PerGame("IsInBoat", id), -1);
        DirectStore.SetString(DirectStore.PerGame("CurrentLoadingLevel", id), BuildList.MainWorld);
        DirectStore.SetFloat(DirectStore.PerGame("LastAdTime", id), 0f);
        DirectStore.SetInt(DirectStore.PerGame("PlayingMultiplayer", id), 0);

        var memory = GameObject.Find(MultiplayerMemory.ObjectName);
        if (memory != null) GameObject.Destroy(memory);
        SceneManager.LoadScene(2);
        return n;
    }

    /// <summary>Prepares an online game: its starting values and the current id, with no slot and no scene load.</summary>
    public void CreateNewOnlineGame()
    {
        if (creatingNewGame || connectFailed) return;
        creatingNewGame = true;
        string id = Guid.NewGuid().ToString();
        var memory = GameObject.Find(MultiplayerMemory.ObjectName)?.GetComponent<MultiplayerMemory>();
        if (memory != null) memory.CurrentGender = currentGender;
        currentDifficulty = "normal";
        WriteGameStart(id);
        DirectStore.SetString("CurrentGameID", id);
    }

    /// <summary>The starting values both kinds of game share: mode, difficulty, every skill at level 1, empty inventories, the morning hour.</summary>
    void WriteGameStart(string id)
    {
        DirectStore.SetString(DirectStore.PerGame("CurrentMode", id), currentMode);
        DirectStore.SetString(DirectStore.PerGame("CurrentDifficulty", id), currentDifficulty);
        foreach (var skill in SkillNames.All) DirectStore.SetInt(DirectStore.PerGame(SkillNames.LevelKey(skill), id), 1);
        DirectStore.SetString(DirectStore.PerGame(InventoryKeys.Player, id), EmptyInventory);
        DirectStore.SetString(DirectStore.PerGame(InventoryKeys.PlayerEquip, id), EmptyEquipInventory);
        DirectStore.SetFloat(DirectStore.PerGame(DayCycleTimeKey, id), StartDayCycleTime);
    }
}
