/*
 * Turns touches or a mouse click on one picture into ButtonAction and ButtonActionRelease
 * messages. Update picks a branch by the number of touches, and wasHighlighted carries the press
 * from frame to frame. Each frame sends at most one message, even with two fingers on the control.
 */
using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// An on-screen game control: "ButtonAction" every frame while a finger (of up to two) holds it, and with the
/// mouse one "ButtonAction" on the click and "ButtonActionRelease" in the next frame.
/// </summary>
public sealed class ControlPanelButtonEffect : Behaviour
{
    public Transform? _transform;
    public Rect thisButtonRect;
    public UITexture? thisGUITexture;
    public bool wasHighlighted;

    protected override void Awake()
    {
        _transform = Transform;
        thisGUITexture = GameObject.GetComponent<UITexture>();
        if (thisGUITexture != null) thisButtonRect = thisGUITexture.GetScreenRect();
    }

    protected override void Update()
    {
        if (thisGUITexture == null) return;
        int count = Input.TouchCount;
        if (count == 1)
        {
            var t = Input.GetTouch(0);
            if (t.Phase == TouchPhase.Began && Hit(t)) Fire();
            else if (wasHighlighted && Holding(t)) Fire();
        }
        else if (count == 2)
        {
            Touch first = Input.GetTouch(0), second = Input.GetTouch(1);
            if (first.Phase == TouchPhase.Began && Hit(first)) Fire();
            else if (second.Phase == TouchPhase.Began && Hit(second)) Fire();
            else if (wasHighlighted && (Holding(first) || Holding(second))) Fire();
        }
        else if (Input.GetMouseButtonDown(0) && thisGUITexture.HitTest(Input.MousePosition))
        {
            Fire();
        }
        else if (wasHighlighted)
        {
            // Reached only when the touch count is neither one nor two and no new click hits the
            // picture. Clearing the flag makes the release go out once per press.
            wasHighlighted = false;
            GameObject.BroadcastMessage(MessageNames.ButtonActionRelease);
        }
    }

    bool Hit(Touch t) => thisGUITexture!.HitTest(t.Position);

    bool Holding(Touch t) => t.Phase != TouchPhase.Ended && Hit(t);

    void Fire()
    {
        wasHighlighted = true;
        GameObject.BroadcastMessage(MessageNames.ButtonAction);
    }
}
