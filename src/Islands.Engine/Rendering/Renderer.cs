namespace Islands.Engine;

/// <summary>
/// Something the cameras draw. While it is active and enabled it is in <see cref="Active"/>; switching it off
/// (Enabled = false) hides it. The shared material is drawn as given; reading <see cref="Material"/> first makes
/// a copy for this renderer alone, so that a colour change does not reach the others.
/// </summary>
public abstract class Renderer : Behaviour
{
    public static readonly ActiveSet<Renderer> Active = new();

    Material? material;
    bool ownsMaterial;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set { material = value; ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: the shared one is copied on first read.</summary>
    public Material? Material
    {
        get
        {
            if (!ownsMaterial && material != null)
            {
                material = new Material(material) { Name = material.Name + " (Instance)" };
                ownsMaterial = true;
            }
            return material;
        }
        set { material = value; ownsMaterial = value != null; }
    }

    public LightShadows CastShadows { get; set; } = LightShadows.Hard;

    /// <summary>The world-space box around what it draws.</summary>
    public abstract Bounds Bounds { get; }

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);
}
