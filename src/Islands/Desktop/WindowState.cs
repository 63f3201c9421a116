using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>Keeps the window in step with the engine each frame: its size, full screen (F11 or Screen.FullScreen) and the cursor's lock and visibility, freed while the advert card is up.</summary>
sealed class WindowState
{
    bool locked, hidden;
    int settlingFrames;

    /// <summary>
    /// True on the frame the cursor is locked or freed and on the next: locking and freeing move the pointer to the
    /// window's middle, and the jump would otherwise read as a sweep of the mouse and swing the camera.
    /// </summary>
    public bool PointerJumped => settlingFrames > 0;

    public void Apply()
    {
        if (settlingFrames > 0) settlingFrames--;
        if (IsKeyPressed(RL.KeyboardKey.F11)) Screen.FullScreen = !Screen.FullScreen;
        if (Screen.FullScreen != IsWindowState(RL.ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        Screen.SetSizeForHost(GetScreenWidth(), GetScreenHeight());

        // The advert card is clicked to close, so it frees the cursor while it is up.
        bool wantLocked = Cursor.Locked && !AdCard.IsUp;
        if (wantLocked != locked)
        {
            locked = wantLocked;
            if (locked) DisableCursor();
            else EnableCursor();
            hidden = locked;
            settlingFrames = 2;
        }
        bool wantHidden = locked || (!Cursor.Visible && !AdCard.IsUp);
        if (wantHidden != hidden)
        {
            hidden = wantHidden;
            if (hidden) HideCursor();
            else ShowCursor();
        }
    }
}
