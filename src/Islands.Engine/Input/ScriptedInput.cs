/*
 * Lets a test queue input between frames and hands it over when the frame loop polls. The methods
 * only change private state; Poll copies that state into the frame, then drops whatever lasts a
 * single frame. Held keys and buttons stay until released, and touches move through their phases
 * from poll to poll.
 */
using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Input for tests: holds persist until released; taps, clicks, motion, wheel and typing last one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HashSet<KeyCode> held = new();
    readonly HashSet<KeyCode> tapNext = new();
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] clickNext = new bool[3];
    Vector2 mousePosition, mouseDelta;
    float wheel;
    string typed = "";
    readonly Dictionary<int, Touch> touches = new();
    readonly List<int> endNext = new();

    public void Hold(KeyCode key) => held.Add(key);
    public void Release(KeyCode key) => held.Remove(key);
    /// <summary>Down for the next frame only.</summary>
    public void Tap(KeyCode key) => tapNext.Add(key);

    public void HoldMouse(int button) => mouseHeld[button] = true;
    public void ReleaseMouse(int button) => mouseHeld[button] = false;
    /// <summary>Button down for the next frame only, at the current pointer position.</summary>
    public void Click(int button) => clickNext[button] = true;
    /// <summary>Pointer in pixels, origin at the bottom left.</summary>
    public void SetMousePosition(Vector2 pixels) => mousePosition = pixels;
    /// <summary>
    /// Moves add up until the next poll: (3, 0) then (2, 0) reports a delta of (5, 0).
    /// SetMousePosition changes the position but leaves the delta alone.
    /// </summary>
    public void MoveMouse(Vector2 delta) { mouseDelta += delta; mousePosition += delta; }
    public void Scroll(float amount) => wheel += amount;
    public void Type(string text) => typed += text;

    public void TouchDown(int finger, Vector2 pixels) => touches[finger] = new Touch(finger, pixels, Vector2.Zero, TouchPhase.Began);

    public void TouchMove(int finger, Vector2 pixels)
    {
        // A finger that is not down is ignored. The delta is measured from the position last
        // stored for it.
        if (touches.TryGetValue(finger, out var t))
            touches[finger] = t with { Position = pixels, DeltaPosition = pixels - t.Position, Phase = TouchPhase.Moved };
    }

    /// <summary>
    /// Keeps the touch in the table so that the next poll can still report it as Ended.
    /// </summary>
    public void TouchUp(int finger)
    {
        if (touches.TryGetValue(finger, out var t)) touches[finger] = t with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
    }

    public void Poll(InputFrame frame)
    {
        // Only adds keys, relying on the caller to have cleared the frame; a key both held and
        // tapped appears once, since the target is a set.
        foreach (var k in held) frame.KeysHeld.Add(k);
        foreach (var k in tapNext) frame.KeysHeld.Add(k);
        tapNext.Clear();
        for (int i = 0; i < 3; i++)
        {
            frame.MouseHeld[i] = mouseHeld[i] || clickNext[i];
            clickNext[i] = false;
        }
        frame.MousePosition = mousePosition;
        frame.MouseDelta = mouseDelta;
        frame.Wheel = wheel;
        frame.Typed = typed;
        mouseDelta = Vector2.Zero; wheel = 0; typed = "";

        // Removes touches whose end the previous poll reported, so an ended touch is seen for
        // exactly one frame.
        foreach (var id in endNext) touches.Remove(id);
        endNext.Clear();
        // OrderBy buffers the entries before the first one is handed out, so the loop can write
        // back to the dictionary. It also gives touches a stable order by finger.
        foreach (var (id, t) in touches.OrderBy(p => p.Key))
        {
            frame.Touches.Add(t);
            // The frame already holds this poll's phase; what is stored here is for the next one.
            // A finger put down reports Began, then Stationary with no delta until it moves or
            // lifts.
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) endNext.Add(id);
            else if (t.Phase is TouchPhase.Began or TouchPhase.Moved) touches[id] = t with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
    }
}
