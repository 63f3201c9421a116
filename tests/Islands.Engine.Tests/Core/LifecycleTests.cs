/*
 * Pins down the order in which the engine calls component hooks and what scene loads, destruction,
 * lookups, messages, templates and coroutines do around them. HostWithScene clears the shared call
 * list, builds a scene on a headless host and returns it; the tests then run frames of 0.02
 * seconds and read the list or the objects' state. Recorder writes each hook it receives into that
 * list, while small helper behaviours take messages, throw or run coroutines. Many checks depend
 * on exact frame counts, so a change to the frame step or to the order of phases shows up here.
 */
using System.Collections;
using Islands.Engine;

namespace Islands.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Static so that Recorder can reach it without a reference. xUnit runs the tests of one class
    /// one after another, so sharing it works as long as HostWithScene clears it first.
    /// </summary>
    static readonly List<string> Calls = new();

    /// <summary>
    /// Writes the hook's name before running the callback, so whatever the callback causes comes
    /// after it in the list.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public string Id = "";
        public Action<Recorder>? OnAwake, OnUpdate;
        /// <summary>
        /// Worked out at the moment of the call. A hook that runs before Id is set is listed under
        /// the object's name, which is why tests that spawn objects mid-frame give both the same
        /// text.
        /// </summary>
        string Label => Id.Length > 0 ? Id : Name;
        protected internal override void Awake() { Calls.Add($"{Label}.Awake"); OnAwake?.Invoke(this); }
        protected internal override void OnEnable() => Calls.Add($"{Label}.OnEnable");
        protected internal override void Start() => Calls.Add($"{Label}.Start");
        protected internal override void FixedUpdate() => Calls.Add($"{Label}.FixedUpdate");
        protected internal override void Update() { Calls.Add($"{Label}.Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Calls.Add($"{Label}.LateUpdate");
        protected internal override void OnDisable() => Calls.Add($"{Label}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");
    }

    /// <summary>
    /// Loads the scene at once instead of on the next frame, so Awake and OnEnable are already in
    /// the list on return. No frame has run yet, and so no Start. The caller disposes the host.
    /// </summary>
    static HeadlessHost HostWithScene(Action build)
    {
        Calls.Clear();
        var host = new HeadlessHost(new HeadlessOptions { FrameStep = 0.02 });
        host.World.LoadSceneNow(new SceneDefinition(0, "Test", build));
        return host;
    }

    [Fact]
    public void NewSceneAwakesEveryoneBeforeAnyStartAndStartsBeforeFirstUpdate()
    {
        using var host = HostWithScene(() =>
        {
            new GameObject("a").AddComponent<Recorder>().Id = "a";
            new GameObject("b").AddComponent<Recorder>().Id = "b";
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Calls);
        // Emptied so that the next comparison covers the first frame alone. It shows that a phase
        // goes through both objects before the next phase begins.
        Calls.Clear();
        host.RunFrame();
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Calls);
    }

    [Fact]
    public void FieldsSetByTheBuilderAreSeenInAwake()
    {
        string seen = "";
        using var host = HostWithScene(() =>
        {
            var r = new GameObject("a").AddComponent<Recorder>();
            r.OnAwake = x => seen = x.Id;
            // Id is set after the callback is attached and still arrives, because Awake waits
            // until the whole scene builder has returned.
            r.Id = "configured";
        });
        Assert.Equal("configured", seen);
    }

    [Fact]
    public void ObjectMadeMidFrameAwakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        using var host = HostWithScene(() =>
        {
            var spawner = new GameObject("spawner").AddComponent<Recorder>();
            spawner.Id = "s";
            spawner.OnUpdate = s =>
            {
                // Without this check the spawner would make another object in each later frame.
                if (Time.FrameCount != 1) return;
                // Outside a scene builder Awake runs inside AddComponent, before Id is assigned,
                // so the entry gets its "late" from the object's name.
                new GameObject("late").AddComponent<Recorder>().Id = "late";
                Calls.Add("after-spawn");
            };
        });
        host.RunFrame();
        int spawn = Calls.IndexOf("after-spawn");
        // The two entries just before "after-spawn" prove that both hooks ran before control came
        // back to the spawner.
        Assert.Equal("late.Awake", Calls[spawn - 2]);
        Assert.Equal("late.OnEnable", Calls[spawn - 1]);
        // An object made during Update has to wait for the next frame for its own first Update.
        Assert.DoesNotContain("late.Update", Calls);
        Calls.Clear();
        host.RunFrame();
        Assert.True(Calls.IndexOf("late.Start") < Calls.IndexOf("late.Update"));
        Assert.True(Calls.IndexOf("late.Start") < Calls.IndexOf("late.FixedUpdate"));
    }

    [Fact]
    public void ComponentEnabledLaterStartsThenAndDisabledOneGetsNoUpdates()
    {
        Recorder? r = null;
        using var host = HostWithScene(() =>
        {
            r = new GameObject("a").AddComponent<Recorder>();
            r.Id = "a";
            r.Enabled = false;
        });
        // A disabled component on an active object still gets Awake; only OnEnable and what
        // follows are held back.
        Assert.Equal(new[] { "a.Awake" }, Calls);
        host.RunFrames(2);
        Assert.Equal(new[] { "a.Awake" }, Calls);
        // OnEnable follows from the switch, and Start comes in the next frame ahead of the update
        // hooks.
        r!.Enabled = true;
        host.RunFrame();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Calls);
        r.Enabled = false;
        // No frame runs in between: OnDisable is called by the assignment itself.
        Assert.Equal("a.OnDisable", Calls[^1]);
    }

    /// <summary>
    /// Covers three ways to be held back: a is a disabled component, b sits under an inactive
    /// parent, and c is inactive itself.
    /// </summary>
    [Fact]
    public void WaitingComponentsStartInCreationOrderWhicheverWayTheyBecomeReady()
    {
        Recorder a = null!;
        GameObject b = null!, c = null!;
        using var host = HostWithScene(() =>
        {
            a = new GameObject("a").AddComponent<Recorder>();
            a.Enabled = false;
            var hidden = new GameObject("hidden");
            hidden.SetActive(false);
            b = new GameObject("b");
            b.Transform.SetParent(hidden.Transform);
            b.AddComponent<Recorder>();
            c = new GameObject("c");
            c.SetActive(false);
            c.AddComponent<Recorder>();
        });
        host.RunFrames(3);
        Assert.DoesNotContain(Calls, call => call.EndsWith(".Start"));

        // They are made ready in the order c, b, a, the reverse of their creation, so the expected
        // a, b, c can't come from the order of becoming ready.
        c.SetActive(true);
        // Leaving the inactive parent is what makes b active.
        b.Transform.SetParent(null);
        a.Enabled = true;
        host.RunFrame();
        Assert.Equal(new[] { "a.Start", "b.Start", "c.Start" }, Calls.Where(call => call.EndsWith(".Start")));
    }

    /// <summary>
    /// An inactive object holds back Awake as well, unlike a disabled component, which gets Awake
    /// during the load.
    /// </summary>
    [Fact]
    public void InactiveObjectAwakesOnlyWhenActivated()
    {
        GameObject? go = null;
        using var host = HostWithScene(() =>
        {
            go = new GameObject("a");
            go.SetActive(false);
            go.AddComponent<Recorder>().Id = "a";
        });
        host.RunFrame();
        Assert.Empty(Calls);
        go!.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Calls);
        go.SetActive(false);
        Assert.Equal("a.OnDisable", Calls[^1]);
    }

    /// <summary>
    /// The victim is made before the killer and carries a child, so the test sees both what remains
    /// during the frame and what goes with the parent.
    /// </summary>
    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        GameObject? go = null;
        bool foundAfterDestroyCall = false;
        using var host = HostWithScene(() =>
        {
            go = new GameObject("victim");
            new GameObject("child").Transform.SetParent(go.Transform);
            go.AddComponent<Recorder>().Id = "v";
            var killer = new GameObject("killer").AddComponent<Recorder>();
            killer.Id = "k";
            killer.OnUpdate = _ =>
            {
                if (Time.FrameCount != 2) return;
                Component.Destroy(go);
                // Looks the victim up straight after the Destroy call, in the same Update, when it
                // must still be found.
                foundAfterDestroyCall = GameObject.Find("victim") != null;
            };
        });
        host.RunFrame();
        host.RunFrame();
        Assert.True(foundAfterDestroyCall);
        // The variable still holds the C# object after destruction, so IsAlive is asked instead of
        // a null check.
        Assert.False(go.IsAlive());
        Assert.Null(GameObject.Find("victim"));
        Assert.Null(GameObject.Find("child"));
        Assert.Contains("v.OnDisable", Calls);
        // Takes the last entry of the victim, so OnDestroy must come after OnDisable and no hook
        // may follow it.
        Assert.Equal("v.OnDestroy", Calls.Last(c => c.StartsWith("v.")));
        Calls.Clear();
        host.RunFrame();
        Assert.DoesNotContain(Calls, c => c.StartsWith("v."));
    }

    [Fact]
    public void DelayedDestroyWaitsForItsTime()
    {
        GameObject? go = null;
        using var host = HostWithScene(() => go = new GameObject("x"));
        GameObject.Destroy(go, 1f);
        // 0.9 seconds is short of the delay of 1, and 0.9 + 0.2 = 1.1 is past it.
        host.AdvanceSeconds(0.9);
        Assert.True(go.IsAlive());
        host.AdvanceSeconds(0.2);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void FindSkipsInactiveObjectsButAChildPathFindsThem()
    {
        using var host = HostWithScene(() =>
        {
            var root = new GameObject("Root");
            var hidden = new GameObject("Hidden", root.Transform);
            new GameObject("Leaf", hidden.Transform);
            hidden.SetActive(false);
            var tagged = new GameObject("Tagged") { Tag = "enemy" };
            // Has the same tag but is inactive, so the tag searches below must leave it out.
            new GameObject("Tagged2") { Tag = "enemy" }.SetActive(false);
        });
        Assert.Null(GameObject.Find("Hidden"));
        // Leaf was not switched off itself; it counts as inactive because its parent is.
        Assert.Null(GameObject.Find("Leaf"));
        // A path starts at an active root and then follows child names, whether those children are
        // active or not.
        Assert.NotNull(GameObject.Find("Root/Hidden/Leaf"));
        Assert.NotNull(GameObject.Find("Root")!.Transform.Find("Hidden"));
        Assert.Single(GameObject.FindGameObjectsWithTag("enemy"));
        Assert.Equal("Tagged", GameObject.FindWithTag("enemy")!.Name);
    }

    [Fact]
    public void RetaggedObjectsAreFoundByTheirNewTagInCreationOrder()
    {
        GameObject? early = null, late = null;
        using var host = HostWithScene(() =>
        {
            early = new GameObject("early");
            late = new GameObject("late") { Tag = "Player" };
        });
        early!.Tag = "Player";
        // early got the tag after late, yet comes first: the order is that of creation, not of
        // tagging.
        Assert.Same(early, GameObject.FindWithTag("Player"));
        Assert.Equal(new[] { early, late }, GameObject.FindGameObjectsWithTag("Player"));
        early.Tag = "rock";
        // Changing the tag must also take the object out of the old tag's results.
        Assert.Same(late, GameObject.FindWithTag("Player"));
        Assert.Same(early, GameObject.FindWithTag("rock"));
        GameObject.Destroy(late);
        // Destroy takes effect at the end of a frame, so one has to run before the tag search
        // comes back empty.
        host.RunFrame();
        Assert.Null(GameObject.FindWithTag("Player"));
    }

    [Fact]
    public void RenamedObjectsAreFoundByTheirNewName()
    {
        using var host = HostWithScene(() => new GameObject("Old"));
        GameObject.Find("Old")!.Name = "New";
        // The old name must stop matching as soon as the new one is set, without a frame in
        // between.
        Assert.Null(GameObject.Find("Old"));
        Assert.NotNull(GameObject.Find("New"));
    }

    /// <summary>
    /// The methods are private and are reached by their names as strings, so renaming one means
    /// changing the message text in the test as well. One takes no argument and the other takes the
    /// value sent along.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        void ButtonAction() => Got.Add("ButtonAction");
        void ActivateObject(object arg) => Got.Add($"ActivateObject:{arg}");
    }

    [Fact]
    public void MessagesReachReceiversAndNoReceiverIsFine()
    {
        Receiver? parent = null, child = null, inactive = null;
        using var host = HostWithScene(() =>
        {
            var p = new GameObject("p");
            parent = p.AddComponent<Receiver>();
            child = new GameObject("c", p.Transform).AddComponent<Receiver>();
            var off = new GameObject("off", p.Transform);
            inactive = off.AddComponent<Receiver>();
            off.SetActive(false);
            new GameObject("nobody", p.Transform);
        });
        var root = GameObject.Find("p")!;
        // SendMessage stays on the object itself, so the child gets no "ButtonAction".
        root.SendMessage("ButtonAction");
        // BroadcastMessage goes to the object and down to its active children; the inactive one
        // gets nothing.
        root.BroadcastMessage("ActivateObject", 7);
        // A message without a receiver is passed over quietly; an exception here would fail the
        // test.
        root.BroadcastMessage("NoSuchMessage");
        Assert.Equal(new[] { "ButtonAction", "ActivateObject:7" }, parent!.Got);
        Assert.Equal(new[] { "ActivateObject:7" }, child!.Got);
        Assert.Empty(inactive!.Got);
    }

    [Fact]
    public void KeptObjectsSurviveASceneLoadAndOthersAreDestroyed()
    {
        Recorder? kept = null, gone = null;
        using var host = HostWithScene(() =>
        {
            kept = new GameObject("kept").AddComponent<Recorder>();
            kept.Id = "kept";
            // Marks the object while the first scene is being built, well before the load that
            // would otherwise destroy it.
            Component.DontDestroyOnLoad(kept.GameObject);
            gone = new GameObject("gone").AddComponent<Recorder>();
            gone.Id = "gone";
        });
        SceneManager.SetBuildList(new[] { new SceneDefinition(0, "First", () => { }), new SceneDefinition(1, "Second", () => new GameObject("fresh")) });
        SceneManager.LoadScene("Second");
        // LoadScene only asks for the change. The old scene stays active until the next frame
        // runs.
        Assert.Equal("Test", SceneManager.GetActiveScene().Name);
        host.RunFrame();
        Assert.Equal(new Scene("Second", 1), SceneManager.GetActiveScene());
        Assert.True(kept.IsAlive());
        Assert.False(gone.IsAlive());
        Assert.Contains("gone.OnDestroy", Calls);
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.NotNull(GameObject.Find("kept"));
    }

    [Fact]
    public void AsyncLoadReportsProgressAndCompletesOnALaterFrame()
    {
        using var host = HostWithScene(() => { });
        // The single scene has build index 3, so the load below must look for that index and not
        // for a position in the list.
        SceneManager.SetBuildList(new[] { new SceneDefinition(3, "Next", () => new GameObject("n")) });
        var op = SceneManager.LoadSceneAsync(3)!;
        Assert.False(op.IsDone);
        host.RunFrame();
        // One frame is not enough; the operation is done after the second.
        Assert.False(op.IsDone);
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(3, SceneManager.GetActiveScene().BuildIndex);
        // An unknown name returns null instead of an operation, so callers have to check for it.
        Assert.Null(SceneManager.LoadSceneAsync("Missing"));
    }

    sealed class Thrower : Behaviour
    {
        public int Updates;
        /// <summary>
        /// Counts before throwing, so the number shows how often the hook was entered.
        /// </summary>
        protected internal override void Update() { Updates++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheLoopGoesOn()
    {
        Thrower? t = null;
        Recorder? r = null;
        var errors = new List<string>();
        void Listen(LogLevel l, string s) { if (l == LogLevel.Error) errors.Add(s); }
        // The event is static and would keep calling this listener in later tests, so the finally
        // block takes it off again.
        Log.Written += Listen;
        try
        {
            using var host = HostWithScene(() =>
            {
                t = new GameObject("t").AddComponent<Thrower>();
                r = new GameObject("r").AddComponent<Recorder>();
                r.Id = "r";
            });
            host.RunFrames(2);
        }
        finally { Log.Written -= Listen; }
        // Two updates in two frames: a component that throws is not switched off.
        Assert.Equal(2, t!.Updates);
        // r was made after t, so its updates show that the exception didn't cut the rest of the
        // frame short.
        Assert.Equal(2, Calls.Count(c => c == "r.Update"));
        Assert.Contains(errors, e => e.Contains("boom"));
    }

    [Fact]
    public void TemplatesNameTheirInstancesAndUnknownPathsGiveNone()
    {
        using var host = HostWithScene(() => { });
        Templates.Register("Prefabs/Test/Crate", () =>
        {
            var root = new GameObject("Crate");
            root.AddComponent<Recorder>().Id = "crate";
            return root;
        });
        var made = Templates.Instantiate("Prefabs/Test/Crate", new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("Crate(Clone)", made!.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
        // The lower-case "crate" is the Id, not the object's name "Crate". So Awake waited until
        // the factory had returned, just as it waits for a scene builder.
        Assert.Contains("crate.Awake", Calls);
        // An unregistered path gives null instead of throwing.
        Assert.Null(Templates.Instantiate("Prefabs/Test/Nothing"));
    }

    sealed class Waiter : Behaviour
    {
        public readonly List<string> Log = new();
        public Func<IEnumerator>? Routine;
        protected internal override void Start() { if (Routine != null) StartCoroutine(Routine()); }
        /// <summary>
        /// Called by name through Invoke, and writes the time at which it ran.
        /// </summary>
        public void Ping() => Log.Add($"ping@{Time.AppTime:0.00}");
    }

    [Fact]
    public void CoroutinesWaitAgainstTheFixedClock()
    {
        Waiter? w = null;
        // The coroutine captures this variable and the test changes it from outside, which is how
        // the WaitUntil below is let go.
        bool flag = false;
        IEnumerator Routine()
        {
            w!.Log.Add($"start@{Time.FrameCount}");
            yield return null;
            w.Log.Add($"next@{Time.FrameCount}");
            yield return new WaitForSeconds(0.5f);
            w.Log.Add($"seconds@{Time.AppTime:0.00}");
            yield return new WaitUntil(() => flag);
            w.Log.Add($"until@{Time.FrameCount}");
            // Yielding another enumerator runs it to its end before this one goes on, so "inner"
            // comes before "after-inner".
            yield return Inner();
            w.Log.Add("after-inner");
            yield return WaitForEndOfFrame.Instance;
            w.Log.Add("end-of-frame");
        }
        IEnumerator Inner() { w!.Log.Add("inner"); yield return null; }

        using var host = HostWithScene(() => { w = new GameObject("w").AddComponent<Waiter>(); w.Routine = Routine; });
        host.RunFrames(2);
        // The first part runs in frame 1, up to the first yield, and yield return null resumes in
        // frame 2.
        Assert.Equal(new[] { "start@1", "next@2" }, w!.Log);
        host.AdvanceSeconds(0.6);
        // The wait began in the second frame, and two frames of 0.02 plus 0.5 make 0.54.
        Assert.Equal("seconds@0.54", w.Log[2]);
        host.RunFrames(3);
        // Three more frames add nothing while the flag is false.
        Assert.Equal(3, w.Log.Count);
        flag = true;
        host.RunFrames(3);
        // Skips start, next, seconds and until; the last of these carries a frame number that
        // isn't checked here. The remaining steps must all fit into three frames.
        Assert.Equal(new[] { "inner", "after-inner", "end-of-frame" }, w.Log.Skip(4));
    }

    [Fact]
    public void DeactivatingAnObjectStopsItsCoroutinesAndDelayedCallsRun()
    {
        Waiter? w = null;
        int ticks = 0;
        // Has no end of its own, so only the engine can stop it.
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        using var host = HostWithScene(() => { w = new GameObject("w").AddComponent<Waiter>(); w.Routine = Forever; });
        host.RunFrames(3);
        Assert.True(ticks >= 3);
        w!.GameObject.SetActive(false);
        int before = ticks;
        host.RunFrames(3);
        // An unchanged count over three frames shows that the routine was not resumed after its
        // object was deactivated.
        Assert.Equal(before, ticks);

        w.GameObject.SetActive(true);
        // Due after 0.1 seconds. Advancing 0.15 runs it once, and afterwards it is no longer
        // listed as waiting.
        w.Invoke(nameof(Waiter.Ping), 0.1f);
        Assert.True(w.IsInvoking(nameof(Waiter.Ping)));
        host.AdvanceSeconds(0.15);
        Assert.Single(w.Log);
        Assert.False(w.IsInvoking(nameof(Waiter.Ping)));
    }
}
