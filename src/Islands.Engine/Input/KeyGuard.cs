namespace Islands.Engine;

/// <summary>
/// Keeps the keyboard from what lies under an overlay, as <see cref="PointerGuard"/> keeps the pointer: while the
/// overlay is up no key and no typing reaches the frame, and a key held when it goes stays out until it is let go,
/// so a key pressed on the overlay (Escape on an advert) never acts on what it uncovers.
/// </summary>
public sealed class KeyGuard
{
    readonly HashSet<KeyCode> withheld = new();

    /// <summary>Takes the keys out of <paramref name="frame"/> where the overlay, up at the start of this frame, has a say.</summary>
    public void Filter(InputFrame frame, bool overlayUp)
    {
        if (overlayUp)
        {
            withheld.Clear();
            withheld.UnionWith(frame.KeysHeld);
            frame.KeysHeld.Clear();
            frame.Typed = "";
            return;
        }
        if (withheld.Count == 0) return;
        withheld.IntersectWith(frame.KeysHeld);
        frame.KeysHeld.ExceptWith(withheld);
    }
}
