namespace Islands.Game.Items;

/// <summary>
/// What one kind is made from. <see cref="Ingredients"/> reads as the catalogue writes it, counts per unit made:
/// "3 Stone, 2 Log".
/// </summary>
public sealed record ItemRecipe(string Ingredients, float CraftTimePer, int AmountCrafted, string Tab)
{
    public IReadOnlyList<(int Amount, string Name)> Parts { get; } = Parse(Ingredients);

    static (int, string)[] Parse(string text) =>
        text.Split(", ").Select(part =>
        {
            int blank = part.IndexOf(' ');
            return (int.Parse(part[..blank]), part[(blank + 1)..]);
        }).ToArray();
}
