using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// One on-screen stick of <see cref="TouchControls"/>: a touch that begins within its reach holds it until it
/// ends, and its value is the touch's offset from the centre over the radius (length at most 1).
/// </summary>
public sealed class VirtualStick
{
    public VirtualStick(Vector2 center, float radius)
    {
        Center = center;
        Radius = radius;
    }

    /// <summary>Centre as a viewport fraction (0 to 1 from the bottom left).</summary>
    public Vector2 Center { get; set; }
    /// <summary>Radius as a share of the screen height.</summary>
    public float Radius { get; set; }
    /// <summary>A touch that begins within this many radii of the centre takes the stick.</summary>
    public float Reach { get; set; } = 1.6f;

    public Vector2 Value { get; private set; }
    public int? FingerId { get; private set; }
    /// <summary>Where the held touch is, in pixels from the bottom left (the centre while free).</summary>
    public Vector2 KnobPixels => CenterPixels + Value * RadiusPixels;
    public Vector2 CenterPixels => new(Center.X * Screen.Width, Center.Y * Screen.Height);
    public float RadiusPixels => Radius * Screen.Height;

    internal void Track(IReadOnlyList<Touch> touches, VirtualStick other)
    {
        if (FingerId is int id)
        {
            foreach (var t in touches)
            {
                if (t.FingerId != id) continue;
                if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) break;
                Value = ((t.Position - CenterPixels) / RadiusPixels).ClampMagnitude(1f);
                return;
            }
            Release();
            return;
        }
        foreach (var t in touches)
        {
            if (t.Phase != TouchPhase.Began || other.FingerId == t.FingerId) continue;
            if (Vector2.Distance(t.Position, CenterPixels) > RadiusPixels * Reach) continue;
            FingerId = t.FingerId;
            Value = ((t.Position - CenterPixels) / RadiusPixels).ClampMagnitude(1f);
            return;
        }
    }

    internal void Release()
    {
        FingerId = null;
        Value = Vector2.Zero;
    }
}
