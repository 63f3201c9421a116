/*
 * Turns a swing into a skill roll for wood, leaving the base class to hide the spent tree and
 * restock it from the physics step.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>A tree: logs for the "Lumbering" skill, 5 to 14 takes at first and 1 to 29 after growing back.</summary>
public sealed class Tree : ResourceNode
{
    public override string ActiveTag => Tags.Tree;

    protected override int FirstStock() => Draw(5, 15);

    protected override int Restock() => Draw(1, 30);

    protected override void FixedUpdate() => CheckRespawn();

    /// <summary>
    /// At level 50 the threshold is 25 + 25 = 50, so draws 0 to 50 succeed.
    /// </summary>
    public override void UseObject()
    {
        Log.Info("getWood!");
        if (RollSuccess("Lumbering"))
        {
            // Draws 0 to 19 double the logs, yet a double still costs one stock.
            var log = new Inventory_WoodLogs { ItemAmount = 1 };
            if (Draw(0, 100) < 20) log.ItemAmount = 2;
            int amount = log.ItemAmount;
            if (Give(log))
            {
                Say(GotText(amount, "wood!"));
                amountItems--;
            }
            PlayerLevelFunctions.AddPlayerExperience("Lumbering", 33);
        }
        CheckDepletion();
    }
}
