using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// A group of tick boxes in the settings window choosing one value of a global setting. When the window opens
/// the box of the stored value is ticked; a box press chooses its value. <see cref="Checkboxes"/> are in the
/// order of <see cref="Values"/>; each box shows its state through its child "Tick".
/// </summary>
public abstract class SettingGroup : Behaviour
{
    public string currentSetting = "";
    public GameObject[] Checkboxes = [];

    /// <summary>The global variable the group chooses.</summary>
    public abstract TextKey Key { get; }
    public abstract IReadOnlyList<string> Values { get; }

    /// <summary>Whether ticking a box writes the key (one group stores through the settings holder instead).</summary>
    protected virtual bool StoresWhenTicked => true;

    protected override void Start() => OnOpened(GameMemory.GetString("", Key));

    protected virtual void OnOpened(string stored) => DoCheckboxes(stored);

    /// <summary>Clears every tick; for a value of the group, writes it back to the key and ticks its box.</summary>
    public void DoCheckboxes(string _setting)
    {
        foreach (var box in Checkboxes) ShowTick(box, false);
        int index = IndexOf(_setting);
        if (index < 0) return;
        if (StoresWhenTicked) GameMemory.Set("", Key, _setting);
        if (index < Checkboxes.Length) ShowTick(Checkboxes[index], true);
    }

    /// <summary>A box press: the value becomes the group's choice.</summary>
    public virtual void ChangeSetting(string _setting)
    {
        currentSetting = _setting;
        DoCheckboxes(_setting);
    }

    int IndexOf(string value)
    {
        for (int i = 0; i < Values.Count; i++)
            if (Values[i] == value) return i;
        return -1;
    }

    static void ShowTick(GameObject box, bool on)
    {
        var tick = box.Transform.Find("Tick")?.GameObject.GetComponent<UITexture>();
        if (tick != null) tick.Enabled = on;
    }
}
