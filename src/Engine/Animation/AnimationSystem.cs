namespace Engine;

/// <summary>Something the animation pass steps each frame (animators and clip players).</summary>
internal interface IAnimationPlayer
{
    bool IsActiveAndEnabled { get; }
    AnimatorUpdateMode UpdateMode { get; }
    void Step(float deltaTime);
}

/// <summary>
/// Steps every enabled animator and clip player once per frame, after Update, routines and the timer and before
/// LateUpdate, so LateUpdate code may turn bones on top of the pose (the lower-body twist does).
/// </summary>
internal sealed class AnimationSystem
{
    private readonly Runtime mRuntime;
    private readonly List<IAnimationPlayer> mPlayers = new();
    private IAnimationPlayer[] mSnapshot = Array.Empty<IAnimationPlayer>();
    private bool mDirty;

    private AnimationSystem(Runtime runtime)
    {
        mRuntime = runtime;
        runtime.AddSystem(FramePhase.Tweens, Tick);
    }

    public static AnimationSystem Of(Runtime runtime) => runtime.GetService(r => new AnimationSystem(r));

    public void Add(IAnimationPlayer player)
    {
        if (mPlayers.Contains(player)) return;
        mPlayers.Add(player);
        mDirty = true;
    }

    public void Remove(IAnimationPlayer player) => mDirty |= mPlayers.Remove(player);

    private void Tick()
    {
        if (mDirty)
        {
            mSnapshot = mPlayers.ToArray();
            mDirty = false;
        }
        var time = mRuntime.Time;
        foreach (var player in mSnapshot)
        {
            if (!player.IsActiveAndEnabled) continue;
            float dt = player.UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
            // Caught here rather than through a guard closure, so the pass allocates nothing per player.
            try { player.Step(dt); }
            catch (Exception e) { Log.Error($"{((Component)player).Name}.{player.GetType().Name}.Animate: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}
