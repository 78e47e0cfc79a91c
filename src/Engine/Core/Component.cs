namespace Engine;

/// <summary>A part of a scene object. Engine parts (renderers, colliders) and game behaviours both derive from it.</summary>
public abstract class Component
{
    private SceneObject? mSceneObject;
    internal bool mAlive = true;
    internal bool mAwoken;

    public SceneObject SceneObject => mSceneObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => SceneObject.Transform;
    public string Name => mSceneObject?.Name ?? GetType().Name;

    internal void Attach(SceneObject owner) => mSceneObject = owner;

    public T? GetComponent<T>() where T : class => mSceneObject?.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Destroys this component only (its object stays).</summary>
    public void Destroy() => mSceneObject?.DestroyComponent(this);

    /// <summary>Destroys a whole object; the target counts as absent at once.</summary>
    public static void Destroy(SceneObject? obj) => obj?.Destroy();

    /// <summary>Destroys a single component.</summary>
    public static void Destroy(Component? component) => component?.Destroy();

    internal virtual void InvokeAwake() { }
    internal virtual void InvokeEnable() { }
    internal virtual void InvokeDisable() { }
    internal virtual void InvokeDestroy() { }

    /// <summary>Called when the component is attached, before any hook (engine parts register themselves here).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called last when the component or its object is destroyed.</summary>
    protected internal virtual void OnDetached() { }
}

/// <summary>
/// A component with the per-frame hooks. Awake and OnEnable run synchronously inside AddComponent, Instantiate
/// and SetActive(true); Start runs once before the first Update; OnDisable always runs before OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool mEnabled = true;
    internal bool mEnableCalled;
    internal bool mStarted;

    public bool Enabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value) return;
            mEnabled = value;
            if (!mAlive || !mAwoken || !SceneObject.ActiveInHierarchy) return;
            if (value) InvokeEnable(); else InvokeDisable();
        }
    }

    public bool IsActiveAndEnabled => mAlive && mEnabled && SceneObject.ActiveInHierarchy;
    public bool HasStarted => mStarted;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Starts a routine on this behaviour; it stops with it and pauses while it is inactive.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    internal override void InvokeAwake()
    {
        if (mAwoken) return;
        mAwoken = true;
        Runtime.Guard(this, "Awake", Awake);
        Runtime.Current.RegisterBehaviour(this);
    }

    internal override void InvokeEnable()
    {
        if (!mAlive || mEnableCalled || !mEnabled) return;
        mEnableCalled = true;
        Runtime.Guard(this, "OnEnable", OnEnable);
        if (mAwoken && !mStarted && IsActiveAndEnabled) Runtime.Current.OnBehaviourEnabled(this);
    }

    internal override void InvokeDisable()
    {
        if (!mEnableCalled) return;
        mEnableCalled = false;
        Runtime.Guard(this, "OnDisable", OnDisable);
    }

    internal override void InvokeDestroy()
    {
        if (mAwoken) Runtime.Guard(this, "OnDestroy", OnDestroy);
    }

    internal void InvokeStart()
    {
        mStarted = true;
        Runtime.Guard(this, "Start", Start);
    }
}
