namespace Islands.Engine;

/// <summary>
/// The host of the frame loop, written once: it makes the world with its physics and runs each frame in one
/// order (input, the world's loop, then the draw phase: adverts, overlay, interface, the backend's draw). A
/// host supplies only what differs: its clock, its input and its backend's draw.
/// </summary>
public abstract class GameHost : IDisposable
{
    public World World { get; }

    readonly Action pollInput;
    readonly Action drawPhase;
    float frameStep;

    protected GameHost()
    {
        World = new World();
        World.Physics = PhysicsFactory.Create(World);
        pollInput = () => PollInput(frameStep);
        drawPhase = DrawPhase;
    }

    /// <summary>Seconds the next frame advances the clock.</summary>
    protected abstract double NextFrameStep();

    /// <summary>Hands this frame's input to the engine's <see cref="Input"/>.</summary>
    protected abstract void PollInput(float deltaSeconds);

    /// <summary>The backend's own drawing, after the interface has drawn into the overlay; none without a window.</summary>
    protected virtual void DrawBackend() { }

    public void RunFrame()
    {
        double step = NextFrameStep();
        frameStep = (float)step;
        World.RunFrame(step, pollInput, drawPhase);
    }

    void DrawPhase()
    {
        App.Ads.Tick();
        Overlay.BeginFrame();
        World.RunGui();
        DrawBackend();
    }

    /// <summary>Ends the application for the behaviours: they get OnApplicationQuit.</summary>
    public virtual void Dispose() => World.RaiseApplicationQuit();
}
