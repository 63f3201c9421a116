namespace Islands.Engine;

/// <summary>
/// Anything a coroutine can wait on: the coroutine resumes, after the frame's updates, on the first frame
/// at which <see cref="KeepWaiting"/> is false. Web requests and the engine's waits implement it.
/// </summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
