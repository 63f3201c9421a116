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
    /// <summary>The hour of the day a new game starts at.</summary>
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
        if (App.Store.Get(SaveKeys.StartingMultiplayer) == 0) SetGameMode("survival");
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
        DirectStore.Set(SaveKeys.CurrentGender, currentGender, id);
        WriteGameStart(id);
        DirectStore.Set(SaveKeys.CurrentGameID, id);
        DirectStore.ForgetCaveEntrance();
        SaveSlots.Fill(n, id, TimeFunctions.GetUnixTimestamp());
        DirectStore.Set(SaveKeys.CurrentGameNumber, n);
        DirectStore.Set(SaveKeys.IsInBoat, -1, id);
        DirectStore.Set(SaveKeys.CurrentLoadingLevel, BuildList.MainWorld, id);
        DirectStore.Set(SaveKeys.LastAdTime, 0f, id);
        DirectStore.Set(SaveKeys.PlayingMultiplayer, 0, id);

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
        DirectStore.Set(SaveKeys.CurrentGameID, id);
    }

    /// <summary>The starting values both kinds of game share: mode, difficulty, every skill at level 1, empty inventories, the morning hour.</summary>
    void WriteGameStart(string id)
    {
        DirectStore.Set(SaveKeys.CurrentMode, currentMode, id);
        DirectStore.Set(SaveKeys.CurrentDifficulty, currentDifficulty, id);
        foreach (var skill in SkillNames.All) DirectStore.Set(SaveKeys.SkillLevel(skill), 1, id);
        DirectStore.Set(SaveKeys.PlayerInventory, EmptyInventory, id);
        DirectStore.Set(SaveKeys.PlayerEquipInventory, EmptyEquipInventory, id);
        DirectStore.Set(SaveKeys.DayCycleTime, StartDayCycleTime, id);
    }
}
