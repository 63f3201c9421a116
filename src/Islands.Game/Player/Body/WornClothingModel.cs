using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// One garment on the figure. Its object sits under "ClothesHolder", named after the clothing kind, and is
/// switched on while the kind is worn; its pieces hang from the figure's joints so they move with the limbs, and
/// follow the object's state.
/// </summary>
public sealed class WornClothingModel : Behaviour
{
    public readonly List<GameObject> Parts = new();

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    void Show(bool visible)
    {
        foreach (var part in Parts)
            if (part.IsAlive()) part.SetActive(visible);
    }
}
