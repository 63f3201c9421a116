/*
 * A successful roll yields one or two pieces; depletion is checked whether or not the roll
 * succeeds.
 */
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>A cactus: cactus pieces for the "Lumbering" skill, 1 to 4 takes; it checks its return every frame.</summary>
public sealed class Cactus : ResourceNode
{
    public override string ActiveTag => Tags.Cactus;

    protected override int FirstStock() => Draw(1, 5);

    protected override int Restock() => Draw(1, 5);

    protected override void Update() => CheckRespawn();

    public override void UseObject()
    {
        if (RollSuccess("Lumbering"))
        {
            var piece = new Inventory_Cactus { ItemAmount = 1 };
            if (Draw(0, 100) < 20) piece.ItemAmount = 2;
            int amount = piece.ItemAmount;
            if (Give(piece))
            {
                Say(GotText(amount, "cactus!"));
                // A take costs one unit of stock even when it yields two pieces, and none when
                // Give returns false.
                amountItems--;
            }
            // Depends on the roll alone, so experience is granted even when Give returns false.
            PlayerLevelFunctions.AddPlayerExperience("Lumbering", 55);
        }
        CheckDepletion();
    }
}
