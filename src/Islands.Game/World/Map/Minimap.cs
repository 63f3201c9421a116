using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>Keeps the map's cameras 750 units above the player, every physics step.</summary>
public sealed class Minimap : Behaviour
{
    public const float Height = 750f;

    public Transform? playerTransform;
    public Transform? myTransform;

    protected override void Awake() => myTransform = Transform;

    protected override void FixedUpdate()
    {
        // The figure tagged "Player" changes while boating or riding; the map follows whichever is shown.
        if (!playerTransform.IsAlive() || !playerTransform!.GameObject.ActiveInHierarchy)
        {
            playerTransform = PlayerObjects.FindFigure()?.Transform;
            return;
        }
        myTransform!.Position = playerTransform.Position + new Vector3(0f, Height, 0f);
    }
}
