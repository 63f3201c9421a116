using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>Keeps the window in step with the engine each frame: its size, full screen (F11 or Screen.FullScreen) and the cursor's lock and visibility.</summary>
sealed class WindowState
{
    bool locked, hidden;

    public void Apply()
    {
        if (IsKeyPressed(RL.KeyboardKey.F11)) Screen.FullScreen = !Screen.FullScreen;
        if (Screen.FullScreen != IsWindowState(RL.ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        Screen.SetSizeForHost(GetScreenWidth(), GetScreenHeight());

        if (Cursor.Locked != locked)
        {
            locked = Cursor.Locked;
            if (locked) DisableCursor();
            else EnableCursor();
            hidden = locked;
        }
        bool wantHidden = locked || !Cursor.Visible;
        if (wantHidden != hidden)
        {
            hidden = wantHidden;
            if (hidden) HideCursor();
            else ShowCursor();
        }
    }
}
