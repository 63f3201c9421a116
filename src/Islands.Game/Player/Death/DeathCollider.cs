using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A kill zone: the player entering it dies, except where hits do nothing.</summary>
public sealed class DeathCollider : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) PlayerFunctions.HitPlayer(-1000);
    }
}
