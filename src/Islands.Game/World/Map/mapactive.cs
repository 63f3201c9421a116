using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>Hides the map panel (the object tagged "map") when the scene starts, and shows it again when it goes.</summary>
public sealed class mapactive : Behaviour
{
    public const string MapTag = "map";

    public GameObject? map;

    protected override void Awake()
    {
        if (!HideMap()) Invoke(nameof(RetryHide), 0.1f);
    }

    void RetryHide() => HideMap();

    bool HideMap()
    {
        map = GameObject.FindWithTag(MapTag);
        map?.SetActive(false);
        return map != null;
    }

    protected override void OnDestroy()
    {
        if (map.IsAlive()) map!.SetActive(true);
    }
}
