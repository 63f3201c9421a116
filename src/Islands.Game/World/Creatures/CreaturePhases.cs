using System.Diagnostics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// Times the creatures' work for the --stats harness: the brains' physics steps, the steering, the obstacle rays
/// and the motors' moves (which the motor counts), each summed over every creature and reported once a frame. It
/// also counts what the brain, steering and ray paths allocate after the first second, which should stay 0, and
/// logs it every 1,000 frames. It lives on "_MobSpawners".
/// </summary>
public sealed class CreaturePhases : Behaviour
{
    const float WarmUp = 1f;
    const int LogEvery = 1000;

    public static long BrainTicks, SteeringTicks, RayTicks;
    /// <summary>Bytes the brain, steering and ray paths allocated after the first second of the scene.</summary>
    public static long PathBytes;

    float start;

    /// <summary>Adds the time since <paramref name="startTicks"/> to a phase, and what was allocated since <paramref name="startBytes"/>.</summary>
    public static void Count(ref long phase, long startTicks, long startBytes)
    {
        phase += Stopwatch.GetTimestamp() - startTicks;
        PathBytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
    }

    protected override void Awake()
    {
        start = Time.AppTime;
        PathBytes = 0;
    }

    protected override void LateUpdate()
    {
        var stats = World.Current.Stats;
        if (Time.AppTime - start < WarmUp) PathBytes = 0;
        if (stats != null)
        {
            stats.Sample("creature brains", Ms(BrainTicks));
            stats.Sample("creature steering", Ms(SteeringTicks));
            stats.Sample("creature rays", Ms(RayTicks));
            stats.Sample("creature moves", Ms(CharController.CreatureMoveTicks));
            if (Time.FrameCount % LogEvery == 0) Log.Info($"creature paths allocated {PathBytes} bytes after the first second");
        }
        BrainTicks = SteeringTicks = RayTicks = 0;
        CharController.CreatureMoveTicks = 0;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
