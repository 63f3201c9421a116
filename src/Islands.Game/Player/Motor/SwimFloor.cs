using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A water volume: the player's body swims from entering it until leaving it.</summary>
public sealed class SwimFloor : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) other.GetComponent<CharController>()?.StartSwim();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) other.GetComponent<CharController>()?.StopSwim();
    }
}
