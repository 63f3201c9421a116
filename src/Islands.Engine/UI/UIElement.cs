using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A screen-space element, drawn over the cameras' view. Its transform places it: x and y of the world position
/// are viewport fractions (0 to 1 from the bottom left), z is its depth (higher draws on top). Screen rectangles
/// and hit tests are in pixels from the bottom left, as <see cref="Input.MousePosition"/> and touches are.
/// </summary>
public abstract class UIElement : Behaviour
{
    public static readonly ActiveSet<UIElement> Active = new();
    static int enableCounter;

    internal int EnableOrder;

    /// <summary>Multiplies what is drawn; its alpha fades the element.</summary>
    public Color Color { get; set; } = Color.White;

    public float Depth => Transform.Position.Z;

    /// <summary>The pixel rectangle it covers on the screen now, origin bottom left.</summary>
    public abstract Rect GetScreenRect();

    /// <summary>Whether a screen point (pixels, origin bottom left) lies on the element; false while it is not active and enabled.</summary>
    public bool HitTest(Vector2 pixel) => IsActiveAndEnabled && GetScreenRect().Contains(pixel);

    /// <summary>The active elements in drawing order: lowest depth first, then by when they were switched on.</summary>
    public static void CollectInDrawOrder(List<UIElement> into)
    {
        into.Clear();
        into.AddRange(Active.Items);
        into.Sort((a, b) =>
        {
            float da = a.Depth, db = b.Depth;
            return da != db ? da.CompareTo(db) : a.EnableOrder.CompareTo(b.EnableOrder);
        });
    }

    protected internal override void OnEnable()
    {
        EnableOrder = enableCounter++;
        Active.Add(this);
    }

    protected internal override void OnDisable() => Active.Remove(this);
}
