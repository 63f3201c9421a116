using Islands.Engine;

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

    public void ButtonPress()
    {
        Cursor.Visible = true;
        Cursor.Locked = false;
        toggle = !toggle;
        Map?.SetActive(toggle);
    }

    protected override void OnDisable()
    {
        if (!toggle) return;
        toggle = false;
        if (Map.IsAlive()) Map!.SetActive(false);
    }
}
