using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Saves;

/// <summary>
/// The slot window ("StartSinglePlayer", tagged "SinglePlayerPanel"): the three slots with name, date and the
/// character's gender, selection, deletion after a confirmation, and the way to the new-game panel. Each slot's
/// display objects are found under the window by name: "CellBg ", "GameName ", "GameDate ", "EmptyText " and
/// "CellGender " followed by the slot number.
/// </summary>
public sealed class StartSinglePlayerWindowPrefab : Behaviour
{
    public const string PanelTag = "SinglePlayerPanel";

    public int selectedCellNum = -1;
    public bool creatingNewGame;
    public GameObject?[] PlayButtons = new GameObject?[SaveSlots.Count];
    public GameObject?[] CellNormalStatesObjects = new GameObject?[SaveSlots.Count];
    public GameObject?[] CellSureStatesObjects = new GameObject?[SaveSlots.Count];
    public GameObject? CreateButton;
    public GameObject? DeleteButton;
    public Texture2D? BlackTransTexture;
    public Texture2D? GreyTransTexture;
    public Texture2D? MaleTexture;
    public Texture2D? FemaleTexture;
    public Texture2D? TransparentTexture;

    /// <summary>The slot window of the open window, if any.</summary>
    public static StartSinglePlayerWindowPrefab? Open =>
        GameObject.FindWithTag(PanelTag)?.GetComponent<StartSinglePlayerWindowPrefab>();

    protected override void Start()
    {
        SelectNewCell(-1);
        RefreshPanel();
    }

    public void RefreshPanel()
    {
        int used = 0;
        for (int n = 0; n < SaveSlots.Count; n++)
        {
            string gameId = SaveSlots.GameId(n);
            if (gameId == "")
            {
                SetText("GameName " + n, "");
                SetText("GameDate " + n, "");
                SetText("EmptyText " + n, "No Saved Game");
                SetPicture("CellGender " + n, TransparentTexture);
                Element(PlayButtons, n)?.SetActive(false);
            }
            else
            {
                SetText("GameName " + n, SaveSlots.Name(n));
                SetText("GameDate " + n, TimeFunctions.GetReadableTimeFromUnixTime(SaveSlots.Date(n)));
                SetText("EmptyText " + n, "");
                bool male = App.Store.Get(SaveKeys.CurrentGender, gameId) == "male";
                SetPicture("CellGender " + n, male ? MaleTexture : FemaleTexture);
                Element(PlayButtons, n)?.SetActive(true);
                used++;
            }
            ShowNormalLook(n);
        }
        CreateButton?.SetActive(used < SaveSlots.Count);
    }

    /// <summary>Selects a used slot; a second tap on the selected one, an empty slot or -1 leaves nothing selected.</summary>
    public void SelectNewCell(int cellNum)
    {
        if (cellNum == selectedCellNum && cellNum != -1)
        {
            Deselect();
            return;
        }
        if (selectedCellNum != -1) Deselect();
        DeleteButton?.SetActive(false);
        if (!SaveSlots.IsSlot(cellNum) || !SaveSlots.IsUsed(cellNum)) return;
        selectedCellNum = cellNum;
        SetPicture("CellBg " + cellNum, GreyTransTexture);
        DeleteButton?.SetActive(true);
    }

    /// <summary>Opens the new-game panel, once per opening of this window; the world name is not used.</summary>
    public void CreateNewGame(string worldName)
    {
        if (creatingNewGame) return;
        creatingNewGame = true;
        IWindowManager.Find()?.ToggleWindowPanel("", "", "GenderSelectPanel", "");
    }

    /// <summary>Asks for the selected slot's deletion: its confirmation look replaces its normal look.</summary>
    public void DeleteSelectedCell()
    {
        if (selectedCellNum == -1) return;
        Element(CellNormalStatesObjects, selectedCellNum)?.SetActive(false);
        Element(CellSureStatesObjects, selectedCellNum)?.SetActive(true);
    }

    /// <summary>Yes frees the selected slot (its game's own values stay in the store); no only goes back to the normal look.</summary>
    public void ConfirmDeleteSelectedCell(bool yesOrNo)
    {
        if (selectedCellNum == -1) return;
        if (!yesOrNo)
        {
            ShowNormalLook(selectedCellNum);
            return;
        }
        SaveSlots.Clear(selectedCellNum);
        SelectNewCell(-1);
        RefreshPanel();
    }

    void Deselect()
    {
        int n = selectedCellNum;
        selectedCellNum = -1;
        DeleteButton?.SetActive(false);
        if (!SaveSlots.IsSlot(n)) return;
        SetPicture("CellBg " + n, BlackTransTexture);
        ShowNormalLook(n);
    }

    void ShowNormalLook(int n)
    {
        Element(CellNormalStatesObjects, n)?.SetActive(true);
        Element(CellSureStatesObjects, n)?.SetActive(false);
    }

    static GameObject? Element(GameObject?[] row, int n) => n < row.Length && row[n].IsAlive() ? row[n] : null;

    void SetText(string objectName, string text)
    {
        var element = Transform.FindDeep(objectName)?.GameObject.GetComponent<UIText>();
        if (element != null) element.Text = text;
    }

    void SetPicture(string objectName, Texture2D? texture)
    {
        var element = Transform.FindDeep(objectName)?.GameObject.GetComponent<UITexture>();
        if (element != null) element.Texture = texture;
    }
}
