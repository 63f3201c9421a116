using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>The body's part in dying: it stops colliding and moving, plays its death pose and faces nothing any more.</summary>
public sealed class PlayerDeath : Behaviour
{
    public void DoDeath()
    {
        var mover = GetComponent<CharacterController>();
        if (mover != null) mover.Enabled = false;
        var motor = GetComponent<CharController>();
        if (motor != null) motor.Enabled = false;
        GetComponent<Animator>()?.SetTrigger("Death");
        GameObject.Find(PlayerBody.HitColliderName)?.SetActive(false);
    }
}
