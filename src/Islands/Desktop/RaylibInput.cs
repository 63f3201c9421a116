using System.Numerics;
using System.Text;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// Keyboard, mouse and typing from the window, in the engine's terms (pointer origin at the bottom left).
/// Typing carries '\b' for each backspace (with key repeat) and '\n' for return. In handheld mode the mouse also
/// acts as one touch (finger 0) while the first button is held, and is still reported as that button. A button
/// or key pressed and released between two frames is reported held for one frame, so that no click or tap is lost.
/// </summary>
sealed class RaylibInput : IInputSource
{
    readonly bool handheld;
    readonly X11ButtonPresses? presses;
    readonly StringBuilder typed = new();
    bool touching;
    Vector2 lastTouch;

    public RaylibInput(bool handheld, X11ButtonPresses? presses)
    {
        this.handheld = handheld;
        this.presses = presses;
    }

    /// <summary>Set while the pointer's last move was the window's doing, not the player's: the mouse reports no motion.</summary>
    public bool IgnoreMouseMotion { get; set; }

    public void Poll(InputFrame frame)
    {
        foreach (var (code, key) in KeyMap.Keys)
            if (IsKeyDown(key)) frame.KeysHeld.Add(code);
        // The window library queues every key press: one already let go again is held for this frame, so no tap is lost.
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
            if (KeyMap.CodeOf.TryGetValue((RL.KeyboardKey)key, out var code)) frame.KeysHeld.Add(code);

        int height = GetScreenHeight();
        var mouse = GetMousePosition();
        frame.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        var delta = IgnoreMouseMotion ? Vector2.Zero : GetMouseDelta();
        frame.MouseDelta = new Vector2(delta.X, -delta.Y);
        frame.Wheel = GetMouseWheelMove();
        Span<bool> pressed = stackalloc bool[3];
        presses?.TakePresses(pressed, IsCursorOnScreen());
        frame.MouseHeld[0] = IsMouseButtonDown(RL.MouseButton.Left) || pressed[0];
        frame.MouseHeld[1] = IsMouseButtonDown(RL.MouseButton.Right) || pressed[1];
        frame.MouseHeld[2] = IsMouseButtonDown(RL.MouseButton.Middle) || pressed[2];

        typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        if (IsKeyPressed(RL.KeyboardKey.Backspace) || IsKeyPressedRepeat(RL.KeyboardKey.Backspace)) typed.Append('\b');
        if (IsKeyPressed(RL.KeyboardKey.Enter) || IsKeyPressed(RL.KeyboardKey.KpEnter)) typed.Append('\n');
        frame.Typed = typed.ToString();

        if (handheld) PollTouch(frame);
    }

    void PollTouch(InputFrame frame)
    {
        var position = frame.MousePosition;
        if (frame.MouseHeld[0])
        {
            var phase = !touching ? TouchPhase.Began : position != lastTouch ? TouchPhase.Moved : TouchPhase.Stationary;
            frame.Touches.Add(new Touch(0, position, touching ? position - lastTouch : Vector2.Zero, phase));
            touching = true;
        }
        else if (touching)
        {
            frame.Touches.Add(new Touch(0, position, Vector2.Zero, TouchPhase.Ended));
            touching = false;
        }
        lastTouch = position;
    }
}
