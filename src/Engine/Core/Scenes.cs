namespace Engine;

/// <summary>
/// Scenes are builders registered by name. Loading one destroys every root object not marked to survive, then runs
/// the builder. Names compare without case, and a scene exists as soon as it is registered, loaded or not.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<string>> mBuilders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Runtime mRuntime;
    private string? mPendingLoad;
    private SceneLoadOperation? mAsync;

    internal SceneRegistry(Runtime runtime) => mRuntime = runtime;

    public string CurrentScene { get; private set; } = "";

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Frames an asynchronous load spends reporting progress before it builds the scene.</summary>
    public int AsyncLoadFrames { get; set; } = 4;

    public void Register(string name, Action<string> build) => mBuilders[name] = build;

    public bool SceneExists(string name) => mBuilders.ContainsKey(name);

    /// <summary>Loads at the end of this frame (after LateUpdate), as callers expect to finish their own frame.</summary>
    public void LoadScene(string name)
    {
        if (!SceneExists(name)) { Log.Error($"Scene '{name}' couldn't be loaded"); return; }
        mAsync = null;
        mPendingLoad = name;
    }

    /// <summary>Loads over a few frames with progress 0..1; the scene is built when progress reaches 1.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!SceneExists(name)) { Log.Error($"Scene '{name}' couldn't be loaded"); return null; }
        mPendingLoad = null;
        mAsync = new SceneLoadOperation(name, AsyncLoadFrames);
        return mAsync;
    }

    /// <summary>Builds a scene now; tests and hosts use it to start.</summary>
    public void LoadSceneImmediate(string name)
    {
        if (!mBuilders.TryGetValue(name, out var build)) { Log.Error($"Scene '{name}' couldn't be loaded"); return; }
        mRuntime.DestroyNonSurvivors();
        RenderSettings.Of(mRuntime).Reset();
        CurrentScene = name;
        Runtime.Guard($"scene {name}", () => build(name));
        SceneLoaded?.Invoke(name);
    }

    internal void EndOfFrame()
    {
        if (mPendingLoad != null)
        {
            var name = mPendingLoad;
            mPendingLoad = null;
            LoadSceneImmediate(name);
        }
        if (mAsync != null)
        {
            var op = mAsync;
            if (op.Advance())
            {
                mAsync = null;
                LoadSceneImmediate(op.SceneName);
                op.Complete();
            }
        }
    }
}

public sealed class SceneLoadOperation : IAsyncOperation
{
    private readonly int mFrames;
    private int mFrame;

    internal SceneLoadOperation(string sceneName, int frames)
    {
        SceneName = sceneName;
        mFrames = Math.Max(1, frames);
    }

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public float Progress { get; private set; }

    /// <summary>Raised once the new scene is built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal bool Advance()
    {
        mFrame++;
        Progress = Math.Min(0.9f, 0.9f * mFrame / mFrames);
        return mFrame >= mFrames;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
