using Islands.Engine;

namespace Islands.Game.Items.Panels;

/// <summary>Marks an equipment cell.</summary>
public sealed class EquipItemCell : Behaviour
{
}
