using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Scenes;

/// <summary>Drifts the title backdrop's camera slowly round the island, always looking at its middle.</summary>
public sealed class BackdropOrbit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 500f;
    public float Height = 60f;
    public float DegreesPerSecond = 1.5f;
    float angle = 200f;

    protected override void LateUpdate()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        float a = angle * Mathf.Deg2Rad;
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Centre);
    }
}
