using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// On a placed piece: its snap boxes, hidden as soon as the piece is made so that the next piece held can show
/// and snap to them at once. A hidden box stays active with its collider and renderer off, since the search that
/// shows boxes finds active objects only.
/// </summary>
public sealed class FoundationColliderController : Behaviour
{
    public GameObject[] FoundationSideColliders = Array.Empty<GameObject>();
    public GameObject[] WallSideColliders = Array.Empty<GameObject>();

    protected override void Awake()
    {
        Show(FoundationSideColliders, false);
        Show(WallSideColliders, false);
    }

    public void ShowFoundationColliders()
    {
        Show(WallSideColliders, false);
        Show(FoundationSideColliders, true);
    }

    public void ShowWallColliders()
    {
        Show(FoundationSideColliders, false);
        Show(WallSideColliders, true);
    }

    /// <summary>Switches the collider and renderer of each box on or off.</summary>
    public static void Show(IEnumerable<GameObject> boxes, bool shown)
    {
        foreach (var box in boxes)
        {
            if (!box.IsAlive()) continue;
            if (box.GetComponent<Collider>() is { } collider) collider.Enabled = shown;
            if (box.GetComponent<Renderer>() is { } renderer) renderer.Enabled = shown;
        }
    }
}
