namespace Islands.Engine.Tests.Input;

public class FixedStepInputTests
{
    static readonly List<string> Seen = new();

    /// <summary>Writes what each hook sees of the left button and Space: "U" or "F", then down, held, up as 1 or 0.</summary>
    sealed class Reader : Behaviour
    {
        static string Read(string hook) =>
            $"{Time.FrameCount}{hook}:{Bit(Engine.Input.GetMouseButtonDown(0))}{Bit(Engine.Input.GetMouseButton(0))}{Bit(Engine.Input.GetMouseButtonUp(0))}"
            + $"/{Bit(Engine.Input.GetKeyDown(KeyCode.Space))}{Bit(Engine.Input.GetButton("Jump"))}{Bit(Engine.Input.GetKeyUp(KeyCode.Space))}";

        static char Bit(bool b) => b ? '1' : '0';
        protected internal override void FixedUpdate() => Seen.Add(Read("F"));
        protected internal override void Update() => Seen.Add(Read("U"));
    }

    public static TheoryData<double, int, string[]> Cases => new()
    {
        // Frames of 0.01 s: a fixed step every second frame. The click's own frame runs none; the next step
        // still sees it pressed, and the step after that sees it let go.
        { 0.01, 4, ["1U:110/110", "2F:110/110", "2U:001/001", "3U:000/000", "4F:001/001", "4U:000/000"] },
        // Frames of 0.04 s: two fixed steps each. The first step of the click's frame sees the press, the second
        // sees it held, and the next frame's first step sees it let go.
        { 0.04, 2, ["1F:110/110", "1F:010/010", "1U:110/110", "2F:001/001", "2F:000/000", "2U:001/001"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APressOfOneFrameReachesTheUpdateAndTheNextFixedStepOnce(double frameStep, int frames, string[] expected)
    {
        Seen.Clear();
        using var host = new HeadlessHost(new HeadlessOptions { FrameStep = frameStep });
        host.World.LoadSceneNow(new SceneDefinition(0, "Test", () => new GameObject("reader").AddComponent<Reader>()));
        host.Input.Click(0);
        host.Input.Tap(KeyCode.Space);
        host.RunFrames(frames);
        Assert.Equal(expected, Seen);
    }
}
