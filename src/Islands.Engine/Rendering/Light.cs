namespace Islands.Engine;

public enum LightShadows { None, Hard, Soft }

/// <summary>
/// The scene's directional light (the sun): it shines along its object's forward axis. The drawer uses the first
/// active one; the shadow mode is kept for the quality settings and drawn as plain light.
/// </summary>
public sealed class Light : Behaviour
{
    public static readonly ActiveSet<Light> Active = new();

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>The light the scene is lit by: the first active one, or none.</summary>
    public static Light? Sun => Active.Count > 0 ? Active.Items[0] : null;

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);
}
