using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>Keeps <see cref="gameobj1"/> where <see cref="gameobj2"/> is, every frame.</summary>
public sealed class fix : Behaviour
{
    public GameObject? gameobj1;
    public GameObject? gameobj2;

    protected override void Update()
    {
        if (gameobj1.IsAlive() && gameobj2.IsAlive()) gameobj1!.Transform.Position = gameobj2!.Transform.Position;
    }
}
