namespace Islands.Engine;

public enum LightShadows { None, Hard, Soft }

public enum LightType { Directional, Point }

/// <summary>
/// A light of the scene. A directional light (the sun) shines along its object's forward axis; the drawer uses the
/// first active one, and its shadow mode is kept for the quality settings and drawn as plain light. A point light
/// lights what lies within <see cref="Range"/> of its object, fading to nothing at the edge; the drawer uses the few
/// nearest the camera.
/// </summary>
public sealed class Light : Behaviour
{
    public static readonly ActiveSet<Light> Active = new();

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>The light the scene is lit by: the first active directional one, or none.</summary>
    public static Light? Sun
    {
        get
        {
            foreach (var light in Active.Items)
                if (light.Type == LightType.Directional) return light;
            return null;
        }
    }

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);
}
