using System.Numerics;

namespace Islands.Engine.Tests.Input;

public class PointerGuardTests
{
    [Fact]
    public void The_press_that_closes_the_overlay_stays_out_until_let_go_and_the_next_press_goes_through()
    {
        var moved = new Vector2(3, -4);
        // (overlay up, button held, held as the game sees it): the press lands on the close button and goes on after.
        (bool up, bool held, bool seen)[] frames =
        [
            (false, true, true),
            (false, false, false),
            (true, false, false),
            (true, true, false),
            (false, true, false),
            (false, true, false),
            (false, false, false),
            (false, true, true),
        ];
        var guard = new PointerGuard();
        var frame = new InputFrame();
        for (int i = 0; i < frames.Length; i++)
        {
            frame.Clear();
            frame.MouseHeld[0] = frames[i].held;
            frame.MouseDelta = moved;
            guard.Filter(frame, frames[i].up);
            Assert.Equal((i, frames[i].seen), (i, frame.MouseHeld[0]));
            // Moves over the overlay do not turn the view under it; after it they do, held or not.
            Assert.Equal((i, frames[i].up ? Vector2.Zero : moved), (i, frame.MouseDelta));
        }
    }

    [Fact]
    public void A_finger_that_closes_the_overlay_neither_begins_nor_ends_a_touch_under_it()
    {
        var guard = new PointerGuard();
        var frame = new InputFrame();
        (bool up, TouchPhase? phase, bool seen)[] frames =
        [
            (true, TouchPhase.Began, false),
            (false, TouchPhase.Stationary, false),
            (false, TouchPhase.Ended, false),
            (false, null, false),
            (false, TouchPhase.Began, true),
        ];
        for (int i = 0; i < frames.Length; i++)
        {
            frame.Clear();
            if (frames[i].phase is { } phase) frame.Touches.Add(new Touch(0, Vector2.One, Vector2.Zero, phase));
            guard.Filter(frame, frames[i].up);
            Assert.Equal((i, frames[i].seen), (i, frame.Touches.Count == 1));
        }
    }
}
