using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// The sound box: a per-game value under its object's name, 1 for on and -1 for off, switches the main
/// camera's listener. A game that never pressed it has the sound on, and the box shows that.
/// </summary>
public sealed class CheckboxEffect : Behaviour
{
    public const string SoundBoxName = "SoundCheckbox";
    public const int On = 1;
    public const int Off = -1;

    public int isTicked;
    public GameObject? tick;
    public AudioListener? audioListener;

    UITexture? element;

    protected override void Awake()
    {
        element = GetComponent<UITexture>();
        tick = Transform.Find("Tick")?.GameObject;
        audioListener = Camera.Main?.GetComponent<AudioListener>();
        isTicked = GameMemory.GetInt(CurrentGame.Id, Name);
        ShowTick(isTicked != Off);
    }

    protected override void Update()
    {
        if (element == null || !ButtonInput.PressedThisFrame(element)) return;
        bool on = isTicked == Off;
        isTicked = on ? On : Off;
        ShowTick(on);
        if (audioListener.IsAlive()) audioListener!.Enabled = on;
        GameMemory.Set(CurrentGame.Id, Name, isTicked);
    }

    void ShowTick(bool on)
    {
        if (tick?.GetComponent<UITexture>() is { } picture) picture.Enabled = on;
    }
}
