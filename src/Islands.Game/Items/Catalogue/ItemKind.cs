namespace Islands.Game.Items;

/// <summary>The identity row of one kind: its number, its constructor and the texts every kind has.</summary>
public sealed record ItemKind(int Id, Func<Inventory_Item> Make, string Name, string Plural, string Icon, string Description);
