using System.Diagnostics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// Times the creatures' work for the --stats harness: the brains' physics steps, the steering, the obstacle rays
/// and the motors' moves, each summed over every creature and reported once a frame. It lives on "_MobSpawners".
/// </summary>
public sealed class CreaturePhases : Behaviour
{
    public static long BrainTicks, SteeringTicks, RayTicks, MoveTicks;

    protected override void LateUpdate()
    {
        var stats = World.Current.Stats;
        if (stats != null)
        {
            stats.Sample("creature brains", Ms(BrainTicks));
            stats.Sample("creature steering", Ms(SteeringTicks));
            stats.Sample("creature rays", Ms(RayTicks));
            stats.Sample("creature moves", Ms(MoveTicks));
        }
        BrainTicks = SteeringTicks = RayTicks = MoveTicks = 0;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
