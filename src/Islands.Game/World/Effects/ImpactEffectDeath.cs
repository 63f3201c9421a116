using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>Removes a short-lived effect (a blood burst, a spark) 2 s after it was made.</summary>
public sealed class ImpactEffectDeath : Behaviour
{
    public const float Lifetime = 2f;

    public float timeToDie;

    protected override void Awake() => timeToDie = Time.AppTime + Lifetime;

    protected override void Update()
    {
        if (Time.AppTime > timeToDie) Destroy(GameObject);
    }
}
