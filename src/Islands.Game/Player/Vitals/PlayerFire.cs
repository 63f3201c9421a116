/*
 * Burns the player over time: SetOnFire stamps the end and the first hit, Update deals hits
 * through PlayerFunctions.HitPlayer until the end passes, and StopFire, which water also calls,
 * puts the flames out.
 */
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Player;

/// <summary>Burning, on the body: a fire's touch burns the player for 5 s, 10 health a second; water puts it out.</summary>
public sealed class PlayerFire : Behaviour
{
    public bool isOnFire;
    public bool isMale;
    public GameObject? FireObjectM;
    public GameObject? FireObjectF;
    public int damageAmount = -10;
    public float setOnFireForSecs = 5f;
    public float timeStopFire;
    public float durationBetweenDamage = 1f;
    public float nextDamageTime;
    public bool waitingForNewDamage;

    GameObject? Flames => isMale ? FireObjectM : FireObjectF;

    protected override void Awake()
    {
        StopFire();
        waitingForNewDamage = true;
    }

    public void SetOnFire()
    {
        // A dead player does not catch fire.
        if (!waitingForNewDamage || isOnFire || PlayerFunctions.IsPlayerDead()) return;
        isOnFire = true;
        timeStopFire = Time.AppTime + setOnFireForSecs;
        nextDamageTime = Time.AppTime + durationBetweenDamage;
        IHud.Current?.ShowBloodOverlay();
        Flames?.SetActive(true);
    }

    public void StopFire()
    {
        // The timers can stay stale: Update ignores them while this is false, and SetOnFire sets
        // both anew.
        isOnFire = false;
        Flames?.SetActive(false);
    }

    protected override void Update()
    {
        if (!isOnFire) return;
        if (Time.AppTime > nextDamageTime)
        {
            PlayerFunctions.HitPlayer(damageAmount);
            // Counted from this frame, not from the due time, so hits drift later: lit at 20, they
            // land just after 21, 22, 23 and 24, and a fifth usually misses the end at 25.
            nextDamageTime = Time.AppTime + durationBetweenDamage;
        }
        if (Time.AppTime > timeStopFire)
        {
            waitingForNewDamage = true;
            timeStopFire = 100000f;
            StopFire();
        }
    }
}
