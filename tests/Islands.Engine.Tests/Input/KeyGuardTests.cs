/*
 * Feeds one KeyGuard a run of frames to check that a key held under the overlay stays hidden after
 * the overlay closes, until a frame without it.
 */
namespace Islands.Engine.Tests.Input;

public class KeyGuardTests
{
    [Fact]
    public void Keys_pressed_on_the_overlay_stay_out_until_let_go_and_other_keys_go_through_after_it()
    {
        // (overlay up, Escape held, W held, what the game sees of Escape and W)
        (bool up, bool escape, bool w, string seen)[] frames =
        [
            (false, false, true, "W"),
            (true, true, true, ""),
            (true, true, false, ""),
            (false, true, true, "W"),
            (false, false, true, "W"),
            (false, true, false, "Escape"),
        ];
        // One guard serves all frames because it must remember held-back keys: Escape stays out
        // from the second row through the fourth, while W, let go in the third, passes again.
        var guard = new KeyGuard();
        var frame = new InputFrame();
        for (int i = 0; i < frames.Length; i++)
        {
            frame.Clear();
            if (frames[i].escape) frame.KeysHeld.Add(KeyCode.Escape);
            if (frames[i].w) frame.KeysHeld.Add(KeyCode.W);
            frame.Typed = "w";
            guard.Filter(frame, frames[i].up);
            Assert.Equal((i, frames[i].seen), (i, string.Join(",", frame.KeysHeld.Order())));
            Assert.Equal((i, frames[i].up ? "" : "w"), (i, frame.Typed));
        }
    }
}
