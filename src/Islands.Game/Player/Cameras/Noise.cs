using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A wander source: each value is smooth noise from -1 to 1 drifting along at its own speed.</summary>
public sealed class Noise
{
    public Vector2 seed;
    public float speed;

    public Noise(float speed)
    {
        seed = new Vector2(RandomSource.Shared.Value, RandomSource.Shared.Value);
        this.speed = speed;
    }

    public float Next()
    {
        seed += Vector2.One * speed * Time.DeltaTime;
        return Mathf.PerlinNoise(seed.X, seed.Y) * 2f - 1f;
    }
}
