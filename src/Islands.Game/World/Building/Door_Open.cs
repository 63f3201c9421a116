using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>On a placed door: using it swings the first leaf of the door.</summary>
public sealed class Door_Open : Behaviour
{
    public void ActivateObject() => GetComponentInChildren<Door>()?.ToggleDoor();
}
