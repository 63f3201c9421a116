using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A water trigger volume: puts out a burning player; any touch makes it wait 2 s.</summary>
public sealed class WaterCollision : Behaviour
{
    public float lastTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.AppTime <= lastTime) return;
        if (other.CompareTag(Tags.Player)) other.GetComponent<PlayerFire>()?.StopFire();
        lastTime = Time.AppTime + 2f;
    }
}
