using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Worlds;

/// <summary>
/// A creature's health: each hit lowers it, shows it on the enemy bar "EnemyStatUI", and gives the brain its hit
/// reaction; at 0 the creature dies, once. A hit on a dead creature changes nothing, and a negative hit counts as 0.
/// </summary>
public sealed class MobHealth : Behaviour
{
    public const string EnemyBarName = "EnemyStatUI";

    public MobBrain? myBrain;
    public int mobHealth = 100;
    public int mobMaxHealth;
    public IEnemyStatBar? enemyStatBar;

    /// <summary>Where a blow lands when no ray tells: a little above the middle of the body.</summary>
    public Vector3 Chest => Transform.Position + new Vector3(0f, (GetComponent<CharacterController>()?.Height ?? 1f) * 0.6f, 0f);

    /// <summary>Whether the creature is past hurting.</summary>
    public bool IsDead => myBrain != null && myBrain.IsDead;

    protected override void Awake() => myBrain = GetComponent<MobBrain>();

    protected override void Start()
    {
        mobMaxHealth = mobHealth;
        enemyStatBar = GameObject.Find(EnemyBarName)?.GetComponent<IEnemyStatBar>();
    }

    public void GetHit(int damage)
    {
        if (IsDead) return;
        mobHealth -= Math.Max(0, damage);
        enemyStatBar?.HitEnemy(mobMaxHealth, mobHealth);
        myBrain?.GetHit();
        if (mobHealth <= 0)
        {
            mobHealth = 0;
            myBrain?.MobDie();
        }
        enemyStatBar?.HitEnemy(mobMaxHealth, mobHealth);
    }
}
