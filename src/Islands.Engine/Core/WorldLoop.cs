/*
 * Advances the engine by one frame, on the host's call with its own input and draw callbacks. The
 * clock moves first, so each later stage reads the new time. Physics consumes elapsed time in
 * fixed slices, and what is left over carries to the next frame through fixedAccumulator.
 * Timestamps taken between stages feed Stats when it is set.
 */
using System.Diagnostics;

namespace Islands.Engine;

/// <summary>
/// The order matches the slots of phaseTicks, and FrameStats casts these values to indexes, so
/// change them together.
/// </summary>
public enum FramePhase { Input, SceneLoad, FixedSteps, Update, LateUpdate, Draw, EndOfFrame }

public sealed partial class World
{
    readonly long[] phaseTicks = new long[7];

    /// <summary>
    /// One frame of the loop: input, a requested scene load, Start, fixed steps with physics, Update and
    /// coroutines, LateUpdate, drawing (the host's), end-of-frame routines and destruction.
    /// </summary>
    public void RunFrame(double deltaSeconds, Action? pollInput, Action? draw)
    {
        current = this;
        Time.FrameCount++;
        Time.AppTimeDouble += deltaSeconds;
        long t0 = Stopwatch.GetTimestamp();

        pollInput?.Invoke();
        long t1 = Stopwatch.GetTimestamp();

        ApplySceneRequest();
        RunStarts();
        long t2 = Stopwatch.GetTimestamp();

        fixedAccumulator += deltaSeconds;
        int steps = 0;
        Time.InFixedStep = true;
        Time.DeltaTime = Time.FixedDeltaTime;
        // A 0.05 s frame starting from an empty accumulator runs two steps and leaves about 0.01
        // s, which gives an interpolation of about 0.5.
        while (fixedAccumulator >= Time.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Input.BeginFixedStep();
            RunStarts();
            RunList(fixedUpdates, HookSet.FixedUpdate);
            Physics.Step(Time.FixedDeltaTime);
        }
        // When the step cap ends the loop, whole overdue steps are dropped and only the remainder
        // stays, keeping the interpolation below 1.
        if (fixedAccumulator >= Time.FixedDeltaTime) fixedAccumulator %= Time.FixedDeltaTime;
        Time.InFixedStep = false;
        Time.FixedInterpolation = (float)(fixedAccumulator / Time.FixedDeltaTime);
        Physics.Interpolate(Time.FixedInterpolation);
        Time.DeltaTime = (float)deltaSeconds;
        long t3 = Stopwatch.GetTimestamp();

        RunStarts();
        RunList(updates, HookSet.Update);
        Coroutines.Resume(false);
        Invokes.Run();
        long t4 = Stopwatch.GetTimestamp();

        RunList(lateUpdates, HookSet.LateUpdate);
        long t5 = Stopwatch.GetTimestamp();

        draw?.Invoke();
        long t6 = Stopwatch.GetTimestamp();

        Coroutines.Resume(true);
        FlushDestroyQueue();
        CompactObjects();
        long t7 = Stopwatch.GetTimestamp();

        if (Stats != null)
        {
            phaseTicks[0] = t1 - t0; phaseTicks[1] = t2 - t1; phaseTicks[2] = t3 - t2; phaseTicks[3] = t4 - t3;
            phaseTicks[4] = t5 - t4; phaseTicks[5] = t6 - t5; phaseTicks[6] = t7 - t6;
            Stats.Record(phaseTicks, t7 - t0);
        }
    }
}
