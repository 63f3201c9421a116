using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// A creature's strike on the player: one red flash and the strike sound, then a drawn amount that the defence
/// brew makes 0 and worn armour may dodge. A strike never heals, and a dead player is not struck at all.
/// </summary>
public sealed class MobAttack : Behaviour
{
    public int MinHitAmount, MaxHitAmount;

    MobBrain? brain;

    protected override void Start()
    {
        brain = GetComponent<MobBrain>();
        if (brain == null) return;
        MinHitAmount = brain.MinHitAmount;
        MaxHitAmount = brain.MaxHitAmount;
    }

    /// <summary>Strikes at <paramref name="target"/>; true when the strike killed the player.</summary>
    public bool DoAttack(Transform target)
    {
        if (!target.GameObject.CompareTag(Tags.Player) || PlayerFunctions.IsPlayerDead()) return false;
        IHud.Current?.ShowBloodOverlay();
        brain?.DoHit();
        int damage = Math.Min(0, MobDice.Range(MaxHitAmount, MinHitAmount));
        string game = CurrentGame.Id;
        float end = GameMemory.GetFloat(game, SaveKeys.DefenseIncreaseTimeEnd);
        if (end != 0f && end >= Time.AppTime) damage = 0;
        else if (end != 0f)
        {
            GameMemory.Set(game, SaveKeys.DefenseIncreaseTimeEnd, 0f);
            IHud.Current?.AddChatMessage("game", "Your defense brew has worn off.");
        }
        int armour = PlayerFunctions.FindPlayer()?.ArmorBonus ?? 0;
        if (MobDice.Range(0, 100) <= armour) return false;
        return PlayerFunctions.HitPlayer(damage, flash: false) < 1;
    }
}
