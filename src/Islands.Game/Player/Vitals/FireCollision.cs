using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A fire's trigger volume: the player touching it catches fire, at most once every 2 s.</summary>
public sealed class FireCollision : Behaviour
{
    public float lastTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.AppTime <= lastTime || !other.CompareTag(Tags.Player)) return;
        other.GetComponent<PlayerFire>()?.SetOnFire();
        lastTime = Time.AppTime + 2f;
    }
}
