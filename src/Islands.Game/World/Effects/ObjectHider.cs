using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// Hides an object for a moment: it turns see-through and drops 1000 units out of the way, and 0.2 s later comes
/// back. Hiding it again while it is hidden only renews the moment, so it never stays down. <see cref="isHidden"/>
/// says that it was hidden once; it stays set when the object comes back.
/// </summary>
public sealed class ObjectHider : Behaviour
{
    public const float Drop = 1000f;
    public const float HiddenSeconds = 0.2f;

    public bool isHidden;
    public float timeToGoVisible;
    public Transform? _transform;

    protected override void Awake() => _transform = Transform;

    public void SetHidden()
    {
        if (timeToGoVisible == 0f)
        {
            SetColour(new Color(1f, 1f, 1f, 0.3f));
            isHidden = true;
            Transform.Position -= new Vector3(0f, Drop, 0f);
        }
        timeToGoVisible = Time.AppTime + HiddenSeconds;
    }

    protected override void Update()
    {
        if (timeToGoVisible == 0f || Time.AppTime <= timeToGoVisible) return;
        Transform.Position += new Vector3(0f, Drop, 0f);
        SetColour(new Color(1f, 1f, 1f, 1f));
        timeToGoVisible = 0f;
    }

    void SetColour(Color colour)
    {
        var material = GetComponent<Renderer>()?.Material;
        if (material != null) material.Color = colour;
    }
}
