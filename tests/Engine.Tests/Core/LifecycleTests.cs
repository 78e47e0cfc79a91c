/*
 * Fixes the order and timing of engine callbacks, and what scene loads and parenting do to
 * objects. Small behaviours record or count their calls while a headless host steps frames one at
 * a time. Callbacks tied to adding, activating or destroying run inside that call, whereas Start
 * and the updates wait for a frame. Recorder writes to one static list, so the constructor empties
 * it before each test.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static because the tests check the order of calls without holding the recorder; this
        /// relies on tests not running in parallel.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag2 = "";
        protected override void Awake() => Calls.Add($"{Tag2}Awake");
        protected override void OnEnable() => Calls.Add($"{Tag2}OnEnable");
        protected override void Start() => Calls.Add($"{Tag2}Start");
        protected internal override void Update() => Calls.Add($"{Tag2}Update");
        protected internal override void LateUpdate() => Calls.Add($"{Tag2}LateUpdate");
        protected override void OnDisable() => Calls.Add($"{Tag2}OnDisable");
        protected override void OnDestroy() => Calls.Add($"{Tag2}OnDestroy");
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this runs before every one.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void AwakeAndEnableRunInsideAddComponent_StartBeforeFirstUpdate_DisableBeforeDestroy()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("A");
        obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Calls);

        host.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        // Destroy takes effect at once: both callbacks, the liveness check and the name lookup are
        // tested with no frame in between.
        obj.Destroy();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, Recorder.Calls);
        Assert.False(obj.IsAlive());
        Assert.Null(SceneObject.Find("A"));
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated_AndChildrenFollowTheirParent()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("P");
        parent.SetActive(false);
        // The child is active itself but sits under an inactive parent, so even Awake is held
        // back, and running a frame does not change that.
        var child = new SceneObject("C", parent.Transform);
        child.AddComponent<Recorder>();
        Assert.Empty(Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        host.RunFrame();
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", Recorder.Calls[^1]);
        // Switching the parent off does not touch the child's own flag, which is why the child
        // comes back when the parent does.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void DisabledBehaviourGetsNoUpdate_AndReenablingCallsOnEnableAgain()
    {
        var host = new HeadlessHost();
        var counter = new SceneObject("X").AddComponent<Counter>();
        host.RunFrames(2);
        counter.Enabled = false;
        host.RunFrames(3);
        // Two frames counted, three skipped; the frame after re-enabling makes 3, so the missed
        // updates are not made up.
        Assert.Equal(2, counter.Updates);
        counter.Enabled = true;
        host.RunFrame();
        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Spawner");
        var spawner = obj.AddComponent<Spawn>();
        host.RunFrame();
        Assert.NotNull(spawner.Spawned);
        // The counter was added in the middle of this frame's updates and must not join them; its
        // first update comes with the next frame.
        Assert.Equal(0, spawner.Spawned!.Updates);
        host.RunFrame();
        Assert.Equal(1, spawner.Spawned.Updates);
    }

    private sealed class Spawn : Behaviour
    {
        public Counter? Spawned;
        /// <summary>
        /// The ??= makes the spawner create one counter on its first update and keep it, so later
        /// frames add no more.
        /// </summary>
        protected internal override void Update() => Spawned ??= new SceneObject("S").AddComponent<Counter>();
    }

    [Fact]
    public void ExceptionInOneUpdateIsLoggedWithTheObjectAndOthersStillRun()
    {
        var host = new HeadlessHost();
        using var log = Log.Capture();
        // The thrower is created before the counter, so its exception would cost the counter its
        // update if it ended the loop.
        new SceneObject("Bad").AddComponent<Thrower>();
        var good = new SceneObject("Good").AddComponent<Counter>();
        host.RunFrames(2);
        Assert.Equal(2, good.Updates);
        // One error per frame: a behaviour that throws stays enabled and is called again. The
        // message begins with the object's name.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Bad.")));
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        _ = new HeadlessHost();
        var obj = new SceneObject("O");
        var rec = obj.AddComponent<Recorder>();
        Recorder.Calls.Clear();
        rec.Destroy();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, Recorder.Calls);
        Assert.False(rec.IsAlive());
        Assert.True(obj.IsAlive());
        Assert.Null(obj.GetComponent<Recorder>());
    }

    [Fact]
    public void SceneLoadDestroysWhatDoesNotSurvive()
    {
        var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("One", _ => new SceneObject("InOne"));
        rt.Scenes.Register("Two", _ => new SceneObject("InTwo"));
        rt.Scenes.LoadSceneImmediate("One");
        // Created while scene One is loaded, so it would go with that scene but for
        // DontDestroyOnLoad.
        var keeper = new SceneObject("Keeper");
        keeper.DontDestroyOnLoad();
        var inOne = SceneObject.Find("InOne");

        // Registered as "Two": scene names are matched without regard to case.
        rt.Scenes.LoadScene("two");
        Assert.True(inOne.IsAlive()); // a load happens at the end of the frame
        host.RunFrame();
        Assert.False(inOne.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.NotNull(SceneObject.Find("InTwo"));
        Assert.Equal("two", rt.Scenes.CurrentScene, ignoreCase: true);
    }

    [Fact]
    public void EachSceneStartsFromTheDefaultLookAndKeepsWhatItsBuilderSets()
    {
        var host = new HeadlessHost();
        var rt = host.Runtime;
        // The same settings object is held across both loads; a load resets its values before the
        // builder runs, so Plain, which sets nothing, shows the defaults.
        var look = RenderSettings.Of(rt);
        var sky = look.SkyColor;
        rt.Scenes.Register("Foggy", _ =>
        {
            look.Fog = true;
            look.FogEndDistance = 20f;
            look.SkyColor = Color.FromHex("283255");
        });
        rt.Scenes.Register("Plain", _ => { });
        rt.Scenes.LoadSceneImmediate("Foggy");
        Assert.True(look.Fog);
        Assert.Equal(20f, look.FogEndDistance);
        rt.Scenes.LoadSceneImmediate("Plain");
        Assert.False(look.Fog);
        Assert.Equal(100f, look.FogEndDistance);
        Assert.Equal(sky, look.SkyColor);
    }

    [Fact]
    public void AsyncSceneLoadReportsProgressThenBuilds()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Map", _ => new SceneObject("MapRoot"));
        Assert.True(host.Runtime.Scenes.SceneExists("MAP"));
        Assert.False(host.Runtime.Scenes.SceneExists("Nope"));
        var op = host.Runtime.Scenes.LoadSceneAsync("Map")!;
        var seen = new List<float>();
        // The cap of 20 frames turns a load that never finishes into a failed test instead of an
        // endless loop.
        while (!op.IsDone && seen.Count < 20) { host.RunFrame(); seen.Add(op.Progress); }
        Assert.True(op.IsDone);
        Assert.Equal(1f, seen[^1]);
        // The load must take more than one frame and report less than 1 at first, so that a
        // progress bar has something to show.
        Assert.True(seen.Count > 1 && seen[0] < 1f);
        Assert.NotNull(SceneObject.Find("MapRoot"));
    }

    [Fact]
    public void TransformParentingKeepsWorldPose()
    {
        _ = new HeadlessHost();
        var a = new SceneObject("A");
        a.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        a.Transform.EulerAngles = new System.Numerics.Vector3(0, 90, 0);
        var b = new SceneObject("B");
        b.Transform.Position = new System.Numerics.Vector3(10, 0, 5);
        // The parent's yaw of 90 degrees points its forward along world +X and its right along
        // world -Z. The child lies 5 along world +Z from it, which is 5 to the parent's left:
        // local X = -5.
        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        Assert.Equal(10f, b.Transform.Position.X, 3);
        Assert.Equal(5f, b.Transform.Position.Z, 3);
        Assert.Equal(-5f, b.Transform.LocalPosition.X, 3);
        Assert.Same(b, a.FindChild("B"));
        Assert.Equal(1f, a.Transform.Forward.X, 3);
    }
}
