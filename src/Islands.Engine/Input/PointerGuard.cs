namespace Islands.Engine;

/// <summary>
/// Keeps the pointer from what lies under an overlay: while the overlay is up its moves and wheel, and while it
/// is up and after it goes until every button and finger is let go its presses and touches, are taken out of the
/// frame, so the press that closes the overlay never lands on what it uncovers.
/// </summary>
public sealed class PointerGuard
{
    bool holding;

    /// <summary>Takes the pointer out of <paramref name="frame"/> where the overlay, up at the start of this frame, has a say.</summary>
    public void Filter(InputFrame frame, bool overlayUp)
    {
        if (!overlayUp && !holding) return;
        if (overlayUp)
        {
            // The pointer moves over the overlay, not the view under it.
            frame.MouseDelta = System.Numerics.Vector2.Zero;
            frame.Wheel = 0;
        }
        holding = Array.IndexOf(frame.MouseHeld, true) >= 0
                  || frame.Touches.Exists(t => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        Array.Clear(frame.MouseHeld);
        frame.Touches.Clear();
    }
}
