/*
 * Runs enumerators as coroutines across frames. Start steps a routine at once up to its first
 * wait, and Step records that wait on the Coroutine; Resume later tests the wait and steps the
 * routines that are ready. Stop only sets IsDone, and Resume removes the finished entries once its
 * steps are over.
 */
using System.Collections;

namespace Islands.Engine;

/// <summary>A running routine. Yield it from another routine to wait until it finishes.</summary>
public sealed class Coroutine : IYieldInstruction
{
    internal readonly Behaviour Owner;
    /// <summary>
    /// The top enumerator is the one being run; those below wait for it to finish.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int YieldFrame;
    internal IYieldInstruction? Instruction;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool IsDone { get; internal set; }
    public bool KeepWaiting => !IsDone;
}

internal enum WaitKind { NextFrame, Seconds, EndOfFrame, Instruction }

/// <summary>Steps coroutines: after the frame's updates, and again at the end of the frame for end-of-frame waits.</summary>
internal sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();
    /// <summary>
    /// Filled before any stepping, because a step may start another coroutine, and adding to the
    /// running list during its foreach would throw.
    /// </summary>
    readonly List<Coroutine> resumeNow = new();

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"Coroutine not started: {owner} is inactive or destroyed");
            co.IsDone = true;
            return co;
        }
        // Listed before its first step, so that a StopAll called from inside that step reaches it.
        running.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        co.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) co.IsDone = true;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in running)
            if (co.Owner.GameObject == go) co.IsDone = true;
    }

    /// <summary>Resumes every routine whose wait is over (end-of-frame waits only when <paramref name="endOfFrame"/>).</summary>
    public void Resume(bool endOfFrame)
    {
        resumeNow.Clear();
        int frame = Time.FrameCount;
        double now = Time.AppTimeDouble;
        foreach (var co in running)
        {
            if (co.IsDone) continue;
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { co.IsDone = true; continue; }
            // Apart from end-of-frame waits, a routine needs a later frame than the one it yielded
            // in. For example, a 0.5 second wait yielded in frame 10 at time 2.0 has ResumeAt 2.5,
            // so it is ready from frame 11 on, once the time is at least 2.5.
            bool ready = co.Kind switch
            {
                WaitKind.EndOfFrame => endOfFrame,
                WaitKind.NextFrame => !endOfFrame && frame > co.YieldFrame,
                WaitKind.Seconds => !endOfFrame && frame > co.YieldFrame && now >= co.ResumeAt,
                _ => !endOfFrame && frame > co.YieldFrame && !SafeKeepWaiting(co),
            };
            if (ready) resumeNow.Add(co);
        }
        // IsDone is tested again because an earlier step in this pass may have stopped a later
        // routine.
        foreach (var co in resumeNow)
            if (!co.IsDone) Step(co);
        running.RemoveAll(c => c.IsDone);
    }

    static bool SafeKeepWaiting(Coroutine co)
    {
        try { return co.Instruction!.KeepWaiting; }
        catch (Exception e)
        {
            Log.Error($"Coroutine of {co.Owner} stopped: its wait failed: {e}");
            co.IsDone = true;
            // Still waiting means not ready, so the failed routine is not stepped, and Resume
            // removes it at its end.
            return true;
        }
    }

    static void Step(Coroutine co)
    {
        while (true)
        {
            var top = co.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Coroutine of {co.Owner} failed: {e}");
                co.IsDone = true;
                return;
            }
            if (!more)
            {
                // The loop goes straight on with the outer enumerator, so a finished nested
                // routine costs no extra frame.
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.IsDone = true; return; }
                continue;
            }
            co.YieldFrame = Time.FrameCount;
            co.Instruction = null;
            switch (top.Current)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    co.Kind = WaitKind.Seconds;
                    co.ResumeAt = Time.AppTimeDouble + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.Kind = WaitKind.EndOfFrame;
                    return;
                case IYieldInstruction i:
                    co.Kind = WaitKind.Instruction;
                    co.Instruction = i;
                    return;
                default:
                    // Null, or a value of no type above, waits for the next frame.
                    co.Kind = WaitKind.NextFrame;
                    return;
            }
        }
    }

    public void Clear()
    {
        // Handles kept elsewhere then read as done, so a wait on them can end.
        foreach (var co in running) co.IsDone = true;
        running.Clear();
    }
}
