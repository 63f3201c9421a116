using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>Moves its object back and forth in its own axes, turning round every 5 seconds.</summary>
public sealed class Basic_Move : Behaviour
{
    const float LegSeconds = 5f;

    public float timer = LegSeconds;
    public float X_movement = 1f;
    public float Y_movement;
    public float Z_movement;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Position += Transform.TransformDirection(new Vector3(X_movement, Y_movement, Z_movement) * dt);
        timer -= dt;
        if (timer >= 0f) return;
        X_movement = -X_movement;
        Y_movement = -Y_movement;
        Z_movement = -Z_movement;
        timer = LegSeconds;
    }
}
