using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>The press test the menu buttons share: one fresh touch, or else the first mouse button going down.</summary>
static class ButtonInput
{
    public static bool PressedThisFrame(UIElement element)
    {
        if (Input.TouchCount == 1)
        {
            var touch = Input.GetTouch(0);
            return touch.Phase == TouchPhase.Began && element.HitTest(touch.Position);
        }
        return Input.GetMouseButtonDown(0) && element.HitTest(Input.MousePosition);
    }
}
