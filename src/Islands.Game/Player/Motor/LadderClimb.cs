using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// A ladder's trigger: the player's body climbs from entering it; leaving stops the climb only when this is the
/// ladder entered last.
/// </summary>
public sealed class LadderClimb : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        var motor = other.GetComponent<CharController>();
        if (motor == null) return;
        motor.CurrentLadderObject = GameObject;
        motor.IsClimbingLadder = true;
        motor.StartClimbingLadder();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        var motor = other.GetComponent<CharController>();
        if (motor != null && motor.CurrentLadderObject == GameObject) motor.StopClimbingLadder();
    }
}
