/*
 * Forwards a press to the widget, looked up by name each time; without one the press does nothing.
 */
using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>The crafting widget's take button.</summary>
public sealed class CraftingWidgetTakeButton : Behaviour
{
    public Transform? myTransform;

    protected override void Start() => myTransform = Transform;

    public void ButtonAction() => GameCraftingWidget.Find()?.TryTake();
}
