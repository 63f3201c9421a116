using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// Binds a screen picture's press and release to two actions, for the map's buttons: a press begins when a touch or
/// the first mouse button goes down on the picture and lasts while that finger or button stays down, wherever it
/// moves (a drag may leave the picture). Switching the picture off releases it.
/// </summary>
public sealed class MapPressBinding : Behaviour
{
    public Action? OnPress;
    public Action? OnRelease;

    UITexture? element;
    bool held;
    int finger = -1;

    protected override void Awake() => element = GetComponent<UITexture>();

    protected override void Update()
    {
        if (element == null) return;
        bool down = held ? StillDown() : PressedNow();
        if (down == held) return;
        held = down;
        (held ? OnPress : OnRelease)?.Invoke();
    }

    protected override void OnDisable()
    {
        if (!held) return;
        held = false;
        OnRelease?.Invoke();
    }

    bool PressedNow()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase == TouchPhase.Began && element!.HitTest(t.Position))
            {
                finger = t.FingerId;
                return true;
            }
        }
        finger = -1;
        return Input.TouchCount == 0 && Input.GetMouseButtonDown(0) && element!.HitTest(Input.MousePosition);
    }

    bool StillDown()
    {
        if (finger < 0) return Input.GetMouseButton(0);
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.FingerId == finger) return t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        return false;
    }
}
