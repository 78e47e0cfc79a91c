namespace Engine;

/// <summary>Points of the frame where engine systems (physics, UI, tweens, rendering) hook in.</summary>
public enum FramePhase
{
    /// <summary>After input is polled, before any behaviour runs (UI event dispatch).</summary>
    Input,
    /// <summary>After FixedUpdate in each fixed step (physics integration, triggers).</summary>
    FixedStep,
    /// <summary>After the timer pass (tweens).</summary>
    Tweens,
    /// <summary>After LateUpdate, before drawing (UI layout, animation poses).</summary>
    PreRender,
}

/// <summary>Draws a frame; the desktop host draws with the window, the headless host draws nothing.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);
}

/// <summary>
/// One running engine: the live objects, time, timer, routines, random source, scenes, input and store.
/// The frame runs in this order: input, fixed steps, Start, Update, routines, timer, tweens, LateUpdate,
/// render (3D then UI), end-of-frame routines, then a pending scene load. A failing callback is logged with its
/// object's name and the frame goes on.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] private static Runtime? tCurrent;
    private static Runtime? sLast;

    private readonly List<SceneObject> mRoots = new();
    private readonly BehaviourList mUpdaters = new(nameof(Behaviour.Update));
    private readonly BehaviourList mFixedUpdaters = new(nameof(Behaviour.FixedUpdate));
    private readonly BehaviourList mLateUpdaters = new(nameof(Behaviour.LateUpdate));
    // Behaviours waiting for Start. Those found inactive are dropped and come back when they are enabled
    // (Behaviour.InvokeEnable), so the hundreds of inactive objects of a map cost nothing per frame.
    private List<Behaviour> mPendingStart = new();
    private List<Behaviour> mStartBatch = new();
    private readonly Dictionary<FramePhase, List<Action>> mSystems = new();
    private readonly Dictionary<Type, object> mServices = new();
    private float mFixedAccumulator;

    public Runtime(IWallClock clock, RandomSource random, IKeyValueStore store)
    {
        Clock = clock;
        Random = random;
        Store = store;
        Time = new GameTime();
        Timer = new CallbackTimer();
        Routines = new RoutineRunner(Time);
        Scenes = new SceneRegistry(this);
        MakeCurrent();
    }

    /// <summary>The runtime of this thread (the last one made, for threads that made none).</summary>
    public static Runtime Current => tCurrent ?? sLast ?? throw new InvalidOperationException("no engine runtime");

    public static bool HasCurrent => (tCurrent ?? sLast) != null;

    /// <summary>True while this runtime is the one this thread runs.</summary>
    public bool IsCurrent => (tCurrent ?? sLast) == this;

    public IWallClock Clock { get; set; }
    public RandomSource Random { get; }
    public IKeyValueStore Store { get; set; }
    public GameTime Time { get; }
    public CallbackTimer Timer { get; }
    public RoutineRunner Routines { get; }
    public SceneRegistry Scenes { get; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public IInputSource? InputSource { get; set; }
    /// <summary>The drawing host's screen capture; null without a window.</summary>
    public IScreenCapture? ScreenCapture { get; set; }
    public int RootCount => mRoots.Count;
    private volatile bool mQuitRequested;
    private bool mQuitNotified;

    /// <summary>True once the game (or a termination signal, from any thread) asked to quit; the host ends its loop after the frame.</summary>
    public bool QuitRequested => mQuitRequested;

    /// <summary>
    /// Raised once as the application closes (window closed, quit asked, termination signal), after the last
    /// frame and while the scene is still up, so the game writes its last save.
    /// </summary>
    public event Action? Quitting;

    /// <summary>Raised when the window gains (true) or loses (false) the input focus; a run without a window never raises it.</summary>
    public event Action<bool>? FocusChanged;

    private bool mHasFocus = true;

    /// <summary>True while the window has the input focus (always without a window).</summary>
    public bool HasFocus => mHasFocus;
    public IReadOnlyList<SceneObject> Roots => mRoots;

    public void MakeCurrent()
    {
        tCurrent = this;
        sLast = this;
    }

    /// <summary>Asks the host to close the application once the current frame is done.</summary>
    public void Quit() => mQuitRequested = true;

    /// <summary>Raises <see cref="Quitting"/> the first time only; a failing handler is logged and the others still run.</summary>
    public void NotifyQuitting()
    {
        if (mQuitNotified) return;
        mQuitNotified = true;
        MakeCurrent();
        foreach (var handler in Quitting?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Error($"Quitting :: {e.GetType().Name}: {e.Message}"); }
        }
    }

    /// <summary>The host reports the window's focus each frame; <see cref="FocusChanged"/> is raised on a change only.</summary>
    public void NotifyFocus(bool focused)
    {
        if (focused == mHasFocus) return;
        mHasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Adds an engine system at a point of the frame; systems of one phase run in the order added.</summary>
    public void AddSystem(FramePhase phase, Action step)
    {
        if (!mSystems.TryGetValue(phase, out var list)) mSystems[phase] = list = new List<Action>();
        list.Add(step);
    }

    /// <summary>A per-runtime service (physics world, UI root, audio) made on first use.</summary>
    public T GetService<T>(Func<Runtime, T> create) where T : class
    {
        if (mServices.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        mServices[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class => mServices.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Runs one whole frame of realDelta seconds.</summary>
    public void RunFrame(float realDelta, IFrameRenderer? renderer = null)
    {
        MakeCurrent();
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        InputSource?.Poll(Input);
        RunSystems(FramePhase.Input);

        RunPendingStarts();
        if (Time.TimeScale > 0f)
        {
            mFixedAccumulator += Time.DeltaTime;
            int steps = 0;
            while (mFixedAccumulator >= Time.FixedDeltaTime && steps < 8)
            {
                mFixedAccumulator -= Time.FixedDeltaTime;
                steps++;
                mFixedUpdaters.Run(b => b.FixedUpdate());
                RunSystems(FramePhase.FixedStep);
            }
            if (steps == 8) mFixedAccumulator = 0f;
        }

        RunPendingStarts();
        mUpdaters.Run(b => b.Update());
        Routines.Tick(endOfFrame: false);
        Timer.Tick(Time.Time, Time.RealTimeSinceStartup, Time.FrameCount);
        RunSystems(FramePhase.Tweens);
        mLateUpdaters.Run(b => b.LateUpdate());
        RunSystems(FramePhase.PreRender);

        if (renderer != null)
        {
            try { renderer.Render(this); }
            catch (Exception e) { Log.Error($"render: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }

        Routines.Tick(endOfFrame: true);
        Scenes.EndOfFrame();
    }

    internal void RegisterBehaviour(Behaviour b)
    {
        mPendingStart.Add(b);
        mUpdaters.AddIfOverrides(b);
        mFixedUpdaters.AddIfOverrides(b);
        mLateUpdaters.AddIfOverrides(b);
    }

    /// <summary>A behaviour became active and enabled before its Start: it starts at the next start point.</summary>
    internal void OnBehaviourEnabled(Behaviour b)
    {
        if (!b.mStarted) mPendingStart.Add(b);
    }

    private void RunPendingStarts()
    {
        if (mPendingStart.Count == 0) return;
        // Starts may make new behaviours; they land in the other list and start at the next start point.
        (mPendingStart, mStartBatch) = (mStartBatch, mPendingStart);
        for (int i = 0; i < mStartBatch.Count; i++)
        {
            var b = mStartBatch[i];
            if (!b.mAlive || b.mStarted || !b.IsActiveAndEnabled) continue;
            b.InvokeStart();
        }
        mStartBatch.Clear();
    }

    private static readonly string[] sPhaseNames = Enum.GetNames<FramePhase>();

    private void RunSystems(FramePhase phase)
    {
        if (!mSystems.TryGetValue(phase, out var list)) return;
        // Systems added during the pass run from the next frame on.
        for (int i = 0, count = list.Count; i < count && i < list.Count; i++) Guard(sPhaseNames[(int)phase], list[i]);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!mRoots.Contains(obj)) mRoots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => mRoots.Remove(obj);

    internal SceneObject? FindObject(string name)
    {
        foreach (var root in mRoots.ToArray())
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var t = root.Transform.FindDeep(name);
            if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }
        return null;
    }

    /// <summary>Every live component of a type in every object, active or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in mRoots.ToArray()) list.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return list;
    }

    internal void DestroyNonSurvivors()
    {
        foreach (var root in mRoots.ToArray())
            if (!root.SurvivesSceneLoads) root.Destroy();
    }
}
