namespace Islands.Engine;

/// <summary>An asynchronous scene load: it reports progress and completes on a later frame.</summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    internal SceneLoadOperation(SceneDefinition target) => Target = target;

    internal SceneDefinition Target { get; }
    internal int FramesWaited;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool KeepWaiting => !IsDone;
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
