/*
 * Switches the settings window between its tabs when a SettingsTabActionButton passes the number
 * from its own name to ActivateTab.
 */
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>The settings window (tagged "ConfigPanel"): tab buttons over one content object per tab, one shown at a time.</summary>
public sealed class SettingsPanelPrefab : Behaviour
{
    public const string PanelTag = "ConfigPanel";

    /// <summary>
    /// Buttons and contents are matched by index, so TabObjects[1] must be the button of
    /// TabContents[1].
    /// </summary>
    public GameObject[] TabObjects = [];
    public GameObject[] TabContents = [];
    public Texture2D? ActiveTabButtonImage;
    public Texture2D? InactiveTabButtonImage;
    public int CurrentSelectedTab;
    public GameObject? CurrentActiveTabContent;

    public void ActivateTab(int _tab)
    {
        // With three contents, 0 to 2 pass; -1 or 3 is only logged and the tab on show stays.
        if (_tab < 0 || _tab >= TabContents.Length)
        {
            Log.Warn($"The settings window has no tab {_tab}");
            return;
        }
        CurrentSelectedTab = _tab;
        ActivateTabContent(_tab);
        SetTabColors(_tab);
    }

    public void ActivateTabContent(int _tab)
    {
        for (int i = 0; i < TabContents.Length; i++) TabContents[i].SetActive(i == _tab);
    }

    public void SetTabColors(int _tab)
    {
        // A button without a UITexture is skipped.
        for (int i = 0; i < TabObjects.Length; i++)
            if (TabObjects[i].GetComponent<UITexture>() is { } picture)
                picture.Texture = i == _tab ? ActiveTabButtonImage : InactiveTabButtonImage;
    }
}
