using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Worlds;

/// <summary>
/// Shows and hides the world-map panel. It lives on the map's cameras, which the held-item controller switches on
/// only while the map is held: putting the map away also closes its open panel, which would otherwise stay on the
/// screen with a picture that no longer changes.
/// </summary>
public sealed class map_manager : Behaviour
{
    public bool toggle;
    public GameObject? Map;
    int toggledFrame = -1;

    public void ButtonPress()
    {
        Cursor.Visible = true;
        Cursor.Locked = false;
        toggle = !toggle;
        Map?.SetActive(toggle);
        toggledFrame = Time.FrameCount;
        // On a desktop, closing the map gives the cursor back to the camera, unless a window still needs it.
        if (!toggle && !Input.IsHandheld && IWindowManager.Find() is not { anyWindowOpen: true })
        {
            Cursor.Locked = true;
            Cursor.Visible = false;
        }
    }

    /// <summary>Opens the panel of a shown map; nothing while it is open, or in the frame a press closed it.</summary>
    public void Open()
    {
        if (toggle || toggledFrame == Time.FrameCount || !GameObject.ActiveInHierarchy) return;
        ButtonPress();
    }

    protected override void OnDisable()
    {
        if (!toggle) return;
        toggle = false;
        if (Map.IsAlive()) Map!.SetActive(false);
    }
}
