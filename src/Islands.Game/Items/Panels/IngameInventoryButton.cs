using Islands.Engine;

namespace Islands.Game.Items.Panels;

/// <summary>The on-screen inventory button: only a handheld device shows it; elsewhere a key opens the inventory.</summary>
public sealed class IngameInventoryButton : Behaviour
{
    protected override void Start()
    {
        if (!Input.IsHandheld) GameObject.SetActive(false);
    }
}
