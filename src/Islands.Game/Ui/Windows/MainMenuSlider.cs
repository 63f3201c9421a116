/*
 * Moves the title menu along x between 0, where it is shown, and 1, where it is hidden. SlideOpen
 * and SlideClose only set the direction and the moving flag; Update then does the travel frame by
 * frame, and Stop ends it.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The title screen's menu block ("MainMenus"): slides off to the right while a window is open and back after.</summary>
public sealed class MainMenuSlider : Behaviour, ITitleMenu
{
    public const string ObjectName = ITitleMenu.ObjectName;

    /// <summary>The scene's MainMenuSlider on "MainMenus", or none.</summary>
    public static MainMenuSlider? Find() => GameObject.Find(ObjectName)?.GetComponent<MainMenuSlider>();

    public float SlideSpeed = 0.75f;
    public Vector3 visiblePos;
    public Vector3 hiddenPos;
    public GameObject? FirstMenuPanel;

    GameObject? ITitleMenu.FirstMenuPanel => FirstMenuPanel;
    bool ITitleMenu.AtHome => !isSliding && Transform.Position.X <= 0f;
    public bool isSliding;
    public bool slidingToHidden;
    public Texture2D? logoTexture;

    public void SlideClose()
    {
        // Position is left alone here, so a call in mid-slide turns the menu round from where it
        // stands.
        isSliding = true;
        slidingToHidden = true;
    }

    public void SlideOpen()
    {
        isSliding = true;
        slidingToHidden = false;
    }

    protected override void Update()
    {
        if (!isSliding) return;
        // One unit per second of frame time: from 0.98, a 0.05 s frame gives 1.03, which is past
        // the end, so Stop puts it at exactly 1.
        float x = Transform.Position.X + (slidingToHidden ? 1f : -1f) * Time.DeltaTime;
        if (slidingToHidden && x > 1f) Stop(new Vector3(1f, 0f, 0f));
        else if (!slidingToHidden && x < 0f) Stop(Vector3.Zero);
        else Transform.Position = Transform.Position with { X = x };
    }

    void Stop(Vector3 at)
    {
        Transform.Position = at;
        isSliding = false;
    }
}
