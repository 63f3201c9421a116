/*
 * Checks the order of work inside one host frame, and that reading an unset App service throws.
 * The host, the ad service and the behaviour all append to one shared list, so the list's order is
 * the frame's order. App is static, so Dispose puts a working ad service back after each test.
 */
using Islands.Engine;

namespace Islands.Engine.Tests.Hosting;

public sealed class GameHostTests : IDisposable
{
    readonly List<string> calls = new();
    public void Dispose() => App.Ads = new StandInAdService(() => Time.AppTimeDouble) { AutoComplete = true };

    /// <summary>A host that differs from the others only in its clock, input and draw, as every host does.</summary>
    sealed class RecordingHost(List<string> calls) : GameHost
    {
        /// <summary>
        /// A quarter second is exact in binary, so it prints as "0.25" and two frames add up to
        /// 0.5.
        /// </summary>
        protected override double NextFrameStep() => 0.25;
        protected override void PollInput(float deltaSeconds) => calls.Add($"input {deltaSeconds}");
        /// <summary>
        /// A count of 1 in both frames shows that OnGUI ran before the draw and that the overlay
        /// was emptied in between; without that the second frame would see 2.
        /// </summary>
        protected override void DrawBackend() => calls.Add($"backend sees {Overlay.Commands.Count} overlay call");
    }

    sealed class RecordingAds(List<string> calls) : IRewardedAdService
    {
        public IRewardedAd Create(string unitId) => throw new NotSupportedException();
        public void Tick() => calls.Add("ads");
    }

    sealed class Probe : Behaviour
    {
        public List<string> Calls = new();
        protected internal override void Update() => Calls.Add("update");
        protected internal override void OnGUI()
        {
            Calls.Add("gui");
            Overlay.Label(new Rect(0, 0, 10, 10), "x");
        }
    }

    [Fact]
    public void EachFrameRunsInputTheLoopAdsTheInterfaceAndThenTheBackendOverAFreshOverlay()
    {
        App.Ads = new RecordingAds(calls);
        using var host = new RecordingHost(calls);
        // AddComponent returns the new Probe, so its own list is swapped for the shared one while
        // the scene is being built.
        host.World.LoadSceneNow(new SceneDefinition(0, "Test", () => new GameObject("probe").AddComponent<Probe>().Calls = calls));

        host.RunFrame();
        host.RunFrame();

        var frame = new[] { "input 0.25", "update", "ads", "gui", "backend sees 1 overlay call" };
        Assert.Equal(frame.Concat(frame), calls);
        Assert.Equal(0.5, Time.AppTimeDouble, 6);
        Assert.True(host.World.Physics is not NullPhysics, "the host's world steps real physics");
    }

    [Fact]
    public void AServiceTheHostLeftUnsetFailsLoudlyInsteadOfStandingIn()
    {
        using var host = new HeadlessHost();
        App.Store = null!;
        var e = Assert.Throws<InvalidOperationException>(() => App.Store);
        Assert.Contains("App.Store was never set", e.Message);
        App.Store = host.Store;
    }
}
