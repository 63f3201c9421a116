using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// A water volume that boats float on: its box collider becomes a trigger when it wakes, and its three waves
/// (frequency in radians per second, displacement in units along x and z) rock the point where a hull's
/// buoyancy acts. The drag factor scales the water's drag on a fully immersed hull.
/// </summary>
public sealed class FloatableWater : Behaviour
{
    public const string FoamTag = "Foam";
    /// <summary>The name of the sea's volume, which a scene without a sea lacks.</summary>
    public const string ObjectName = "Foam";

    public float waveFreq1 = 0f;
    public float waveXMotion1 = 0.08f;
    public float waveYMotion1 = 0.015f;
    public float waveFreq2 = 1.3f;
    public float waveXMotion2 = 0.025f;
    public float waveYMotion2 = 0.1f;
    public float waveFreq3 = 0.3f;
    public float waveXMotion3 = 0.125f;
    public float waveYMotion3 = 0.03f;
    public float waterDragFactor = 8f;

    Collider? volume;

    protected override void Awake()
    {
        if (GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
        volume = GetComponent<Collider>();
    }

    /// <summary>The waves' displacement (x, z) of the buoyancy point at time <paramref name="t"/>.</summary>
    public (float x, float z) WaveOffset(float t)
    {
        float s1 = MathF.Sin(waveFreq1 * t), s2 = MathF.Sin(waveFreq2 * t), s3 = MathF.Sin(waveFreq3 * t);
        return (waveXMotion1 * s1 + waveXMotion2 * s2 + waveXMotion3 * s3, waveYMotion1 * s1 + waveYMotion2 * s2 + waveYMotion3 * s3);
    }

    /// <summary>The highest point of the volume's collider, where its water surface lies.</summary>
    public float Top => volume.IsAlive() ? volume!.Bounds.Max.Y : Transform.Position.Y;
}
