using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// This frame's input: keys, mouse, touches and the named axes and buttons of the input map
/// ("Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel", "Jump", "Run", "Inventory").
/// Pressed and released are edges against the previous frame.
/// </summary>
public static class Input
{
    static InputFrame now = new(), before = new();
    static readonly Dictionary<string, float> smoothed = new();
    static readonly Touch[] NoTouches = Array.Empty<Touch>();
    static Touch[] touches = NoTouches;
    static float frameSeconds = DefaultFrameSeconds;

    /// <summary>
    /// Units of look axis that one pixel of mouse motion gives over one second. The mouse axes read the pointer's
    /// speed, so a look axis times the frame time is the same for the same motion at any frame rate.
    /// </summary>
    public const float MouseLookPerPixel = 0.005f;
    const float DefaultFrameSeconds = 1f / 60f;
    /// <summary>A step shorter than this (none on a real clock) is read as this long, so the speed stays finite.</summary>
    const float ShortestFrameSeconds = 0.001f;

    /// <summary>Handheld devices use the on-screen controls; the host sets this.</summary>
    public static DeviceType DeviceType { get; set; } = DeviceType.Desktop;
    public static bool IsHandheld => DeviceType == DeviceType.Handheld;

    public static Vector2 MousePosition => now.MousePosition;
    public static Vector2 MouseDelta => now.MouseDelta;
    public static float MouseScrollDelta => now.Wheel;
    public static string InputString => now.Typed;
    public static int TouchCount => touches.Length;
    public static Touch GetTouch(int index) => touches[index];
    public static IReadOnlyList<Touch> Touches => touches;
    public static bool AnyKey => now.KeysHeld.Count > 0 || now.MouseHeld[0] || now.MouseHeld[1] || now.MouseHeld[2];
    public static bool AnyKeyDown
    {
        get
        {
            foreach (var k in now.KeysHeld) if (!before.KeysHeld.Contains(k)) return true;
            for (int i = 0; i < 3; i++) if (now.MouseHeld[i] && !before.MouseHeld[i]) return true;
            return false;
        }
    }

    public static bool GetKey(KeyCode key) => now.KeysHeld.Contains(key);
    public static bool GetKeyDown(KeyCode key) => now.KeysHeld.Contains(key) && !before.KeysHeld.Contains(key);
    public static bool GetKeyUp(KeyCode key) => !now.KeysHeld.Contains(key) && before.KeysHeld.Contains(key);

    public static bool GetMouseButton(int button) => (uint)button < 3 && now.MouseHeld[button];
    public static bool GetMouseButtonDown(int button) => (uint)button < 3 && now.MouseHeld[button] && !before.MouseHeld[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < 3 && !now.MouseHeld[button] && before.MouseHeld[button];

    public static bool GetButton(string name) => ButtonHeld(now, name);
    public static bool GetButtonDown(string name) => ButtonHeld(now, name) && !ButtonHeld(before, name);
    public static bool GetButtonUp(string name) => !ButtonHeld(now, name) && ButtonHeld(before, name);

    static bool ButtonHeld(InputFrame f, string name) => name switch
    {
        "Jump" => f.KeysHeld.Contains(KeyCode.Space),
        "Run" => f.KeysHeld.Contains(KeyCode.LeftShift),
        "Inventory" => f.KeysHeld.Contains(KeyCode.Tab) || f.KeysHeld.Contains(KeyCode.I),
        "Fire1" => f.MouseHeld[0],
        "Fire2" => f.MouseHeld[1],
        "Submit" => f.KeysHeld.Contains(KeyCode.Return) || f.KeysHeld.Contains(KeyCode.KeypadEnter),
        "Cancel" => f.KeysHeld.Contains(KeyCode.Escape),
        _ => false,
    };

    /// <summary>
    /// The axis without smoothing: -1, 0 or 1 for keys; the mouse's speed, <see cref="MouseLookPerPixel"/> per pixel
    /// a second; the wheel scaled by 0.1 per notch.
    /// </summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => KeyAxis(now, KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow),
        "Vertical" => KeyAxis(now, KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow),
        "Mouse X" => now.MouseDelta.X * MouseLookPerPixel / frameSeconds,
        "Mouse Y" => now.MouseDelta.Y * MouseLookPerPixel / frameSeconds,
        "Mouse ScrollWheel" => now.Wheel * 0.1f,
        _ => 0f,
    };

    /// <summary>Key axes move towards their target at 3 units a second and snap to 0 on reversal; mouse axes are raw.</summary>
    public static float GetAxis(string name)
    {
        if (name != "Horizontal" && name != "Vertical") return GetAxisRaw(name);
        return smoothed.TryGetValue(name, out var v) ? v : 0f;
    }

    static float KeyAxis(InputFrame f, KeyCode pos1, KeyCode pos2, KeyCode neg1, KeyCode neg2)
    {
        float v = 0;
        if (f.KeysHeld.Contains(pos1) || f.KeysHeld.Contains(pos2)) v += 1;
        if (f.KeysHeld.Contains(neg1) || f.KeysHeld.Contains(neg2)) v -= 1;
        return v;
    }

    /// <summary>The host's poll: swaps frames, asks the source for the new one and moves the smoothed axes.</summary>
    public static void Poll(IInputSource? source, float deltaTime)
    {
        (before, now) = (now, before);
        now.Clear();
        frameSeconds = MathF.Max(deltaTime, ShortestFrameSeconds);
        now.MousePosition = before.MousePosition;
        source?.Poll(now);
        touches = now.Touches.Count == 0 ? NoTouches : now.Touches.ToArray();
        Smooth("Horizontal", deltaTime);
        Smooth("Vertical", deltaTime);
    }

    static void Smooth(string axis, float dt)
    {
        float target = GetAxisRaw(axis);
        float v = smoothed.TryGetValue(axis, out var s) ? s : 0f;
        if (target != 0 && MathF.Sign(target) != MathF.Sign(v) && v != 0) v = 0;
        float step = 3f * dt;
        v = target > v ? MathF.Min(target, v + step) : MathF.Max(target, v - step);
        smoothed[axis] = v;
    }

    public static void Reset()
    {
        now = new InputFrame();
        before = new InputFrame();
        smoothed.Clear();
        touches = NoTouches;
        frameSeconds = DefaultFrameSeconds;
        DeviceType = DeviceType.Desktop;
    }
}
