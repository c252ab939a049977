/*
 * Pins the order and timing of component callbacks, destruction, templates and single-instance
 * handling on a HeadlessHost. Most tests hand a journal list to recording components, tick the
 * host and compare the list with the expected calls. The journal is cleared between steps where
 * only the later calls matter. Small private components supply the behaviour a recorder lacks,
 * such as throwing or changing the scene during Update.
 */
namespace Bistro.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void CallbacksRunInEngineOrder()
    {
        // The expected lists hold exactly one FixedUpdate a tick, which depends on this frame
        // length.
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var journal = new List<string>();
        var go = new GameObject("probe");
        go.AddComponent(new LifecycleRecorder { Journal = journal });
        // Awake and OnEnable run inside AddComponent, while Start waits for the first tick.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);

        host.Tick();
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate" }, journal);

        journal.Clear();
        EngineObject.Destroy(go);
        Assert.Empty(journal); // destruction waits for the end of the frame
        host.Tick();
        Assert.Equal(new[] { "c.FixedUpdate", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnDestroy" }, journal);
        // The variable still holds its reference; the engine's own equality reports a destroyed
        // object as null.
        Assert.True(go == null);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // The child is active itself, but its inactive parent holds back Awake as well as the
        // updates.
        var child = new GameObject("child", parent.transform);
        child.AddComponent(new LifecycleRecorder { Journal = journal });
        host.Tick();
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        parent.SetActive(false);
        Assert.Equal("c.OnDisable", journal[^1]);
        parent.SetActive(true);
        // The second activation adds OnEnable alone, since Awake runs once in a component's life.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable" }, journal);
    }

    [Fact]
    public void DisabledComponentSkipsUpdateButObjectStaysAlive()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var rec = new GameObject("g").AddComponent(new LifecycleRecorder { Journal = journal });
        host.Tick();
        rec.enabled = false;
        journal.Clear();
        host.Tick();
        Assert.DoesNotContain("c.Update", journal);
        rec.enabled = true;
        // Setting enabled calls OnEnable at once, with no tick in between.
        Assert.Equal("c.OnEnable", journal[^1]);
    }

    [Fact]
    public void DelayedDestroyWaitsScaledSeconds()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var go = new GameObject("g");
        EngineObject.Destroy(go, 0.35f);
        // Three frames make 0.3 s, short of the 0.35 s delay; the fourth reaches 0.4 s and the
        // object goes.
        host.Tick(3);
        Assert.False(go == null);
        host.Tick(1);
        Assert.True(go == null);
    }

    [Fact]
    public void DestroyingParentDestroysChildrenFirst()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("p");
        parent.AddComponent(new LifecycleRecorder { Journal = journal, Tag = "p" });
        var child = new GameObject("c", parent.transform);
        child.AddComponent(new LifecycleRecorder { Journal = journal, Tag = "k" });
        // Drops the Awake and OnEnable entries of the set-up, leaving the destruction calls to
        // compare.
        journal.Clear();
        EngineObject.DestroyImmediate(parent);
        // The child goes through both of its callbacks before the parent gets its first, so a
        // parent's OnDisable cannot count on living children.
        Assert.Equal(new[] { "k.OnDisable", "k.OnDestroy", "p.OnDisable", "p.OnDestroy" }, journal);
        Assert.True(child == null);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndOthersStillRun()
    {
        using var host = new HeadlessHost();
        var errors = new List<LogEntry>();
        Log.MessageReceived += e => { if (e.Level >= LogLevel.Error) errors.Add(e); };
        var journal = new List<string>();
        // The throwing object is created first, so its Update comes before the recorder's and
        // would cut it off if the exception escaped.
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent(new LifecycleRecorder { Journal = journal });
        host.Tick();
        Assert.Contains("c.Update", journal);
        Assert.Contains(errors, e => e.Exception is InvalidOperationException);
    }

    sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void TemplatesRunAwakeAfterTheWholeTreeExists()
    {
        using var host = new HeadlessHost();
        // Stays -1 if Awake never runs. An Awake fired inside AddComponent would store 0, because
        // the lid is attached afterwards; 1 shows that it waited for the factory to return.
        int childrenSeenInAwake = -1;
        Templates.Register("Prefabs/Box", () =>
        {
            var root = new GameObject("Box");
            root.AddComponent(new AwakeProbe { OnAwake = p => childrenSeenInAwake = p.transform.childCount });
            new GameObject("Lid", root.transform);
            return root;
        });
        var parent = new GameObject("holder");
        var box = Templates.Instantiate("Prefabs/Box", parent.transform);
        Assert.Equal(1, childrenSeenInAwake);
        Assert.Same(parent.transform, box.transform.parent);
        // A second call runs the factory again and gives a new object, here without a parent.
        Assert.NotSame(box, Templates.Instantiate("Prefabs/Box"));
        Assert.Throws<KeyNotFoundException>(() => Templates.Instantiate("Prefabs/Missing"));
    }

    sealed class AwakeProbe : Component
    {
        public Action<AwakeProbe>? OnAwake;
        protected override void Awake() => OnAwake?.Invoke(this);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SingleInstanceRules(bool firstWins)
    {
        using var host = new HeadlessHost();
        Manager? instance = null;
        var a = new GameObject("a").AddComponent<Manager>();
        var b = new GameObject("b").AddComponent<Manager>();
        if (firstWins)
        {
            Assert.True(SingleInstance.FirstWins(ref instance, a));
            Assert.False(SingleInstance.FirstWins(ref instance, b));
        }
        else
        {
            SingleInstance.NewestWins(ref instance, a);
            SingleInstance.NewestWins(ref instance, b);
        }
        // The tick lets the pending destruction of the losing manager happen before the null
        // check.
        host.Tick();
        Assert.Same(firstWins ? a : b, instance);
        Assert.True((firstWins ? b : a) == null);
    }

    [Fact]
    public void ComponentsDestroyedOrAddedDuringUpdateKeepTheOthersInOrder()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Indexes follow the letters: 0 is a, 1 is b, 2 is c, 3 is d, 4 is e, 5 is f, 6 is g and 7
        // is h.
        var probes = "abcdefgh".Select(t => new GameObject(t.ToString()).AddComponent(new UpdateProbe { Journal = journal, Tag = t.ToString() })).ToList();
        // b destroys d and f and adds x; c destroys a, which has already updated
        probes[1].OnUpdate = () =>
        {
            EngineObject.DestroyImmediate(probes[3].gameObject);
            // Destroys the component and leaves its object, whereas d above goes with its whole
            // object, so both ways of removal are tried in the middle of a pass.
            EngineObject.DestroyImmediate(probes[5]);
            new GameObject("x").AddComponent(new UpdateProbe { Journal = journal, Tag = "x" });
            // Without this the second tick would add another x.
            probes[1].OnUpdate = null;
        };
        probes[2].OnUpdate = () => { EngineObject.DestroyImmediate(probes[0].gameObject); probes[2].OnUpdate = null; };
        host.Tick();
        // a had its turn before c destroyed it, d and f are gone before theirs, and x joins in the
        // next frame.
        Assert.Equal("a b c e g h", string.Join(" ", journal));
        journal.Clear();
        host.Tick();
        Assert.Equal("b c e g h x", string.Join(" ", journal));
        // Removes b, e and g between frames, leaving c, h and x to keep their order.
        foreach (var p in new[] { probes[1], probes[4], probes[6] }) EngineObject.DestroyImmediate(p);
        journal.Clear();
        host.Tick();
        Assert.Equal("c h x", string.Join(" ", journal));
        Assert.Equal(["c", "h", "x"], EngineObject.FindObjectsOfType<UpdateProbe>().Select(p => p.Tag));
    }

    sealed class UpdateProbe : Component
    {
        public required List<string> Journal { get; init; }
        public required string Tag { get; init; }
        public Action? OnUpdate { get; set; }

        protected override void Update()
        {
            // Written before the action runs, so a probe that changes the scene is still recorded
            // at its own place.
            Journal.Add(Tag);
            OnUpdate?.Invoke();
        }
    }

    sealed class Manager : Component { }
}
