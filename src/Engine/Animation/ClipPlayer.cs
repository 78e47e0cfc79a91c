namespace Engine;

/// <summary>
/// The simple clip player NPC models and props use: named clips with wrap modes, Play, CrossFade, Stop and
/// IsPlaying, blending the playing clips by weight onto the bones under its object. Clips fire their events on
/// the object's <see cref="IAnimationEventHandler"/>s. Stepped each frame after Update, before LateUpdate.
/// </summary>
public sealed class ClipPlayer : Behaviour, IAnimationPlayer
{
    private readonly List<ClipState> mStates = new();
    private BoneBinding? mBinding;
    private Pose? mBlend;
    private Pose? mOutput;

    /// <summary>The clip played on start when <see cref="PlayAutomatically"/> is set, and by Play().</summary>
    public PoseClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;
    public int ClipCount => mStates.Count;
    public IReadOnlyList<ClipState> States => mStates;
    /// <summary>True while any clip plays.</summary>
    public bool IsAnyPlaying => mStates.Exists(s => s.Enabled);

    private BoneBinding Binding => mBinding ??= new BoneBinding(Transform);

    /// <summary>The clip of that name, or null. Asked every frame by NPC animation, so it allocates nothing.</summary>
    public ClipState? this[string name]
    {
        get
        {
            for (int i = 0; i < mStates.Count; i++)
                if (mStates[i].Name == name) return mStates[i];
            return null;
        }
    }

    /// <summary>Adds a clip under its own name or the given one; a clip of the same name is replaced.</summary>
    public ClipState AddClip(PoseClip clip, string? name = null)
    {
        name ??= clip.Name;
        RemoveClip(name);
        var state = new ClipState(name, clip, Binding);
        mStates.Add(state);
        return state;
    }

    public void RemoveClip(string name) => mStates.RemoveAll(s => s.Name == name);

    protected override void OnEnable() => AnimationSystem.Of(SceneObject.Runtime).Add(this);
    protected override void OnDisable() => AnimationSystem.Of(SceneObject.Runtime).Remove(this);

    protected override void Start()
    {
        if (PlayAutomatically && Clip != null) Play();
    }

    /// <summary>Plays the default clip (added under its name if needed).</summary>
    public bool Play()
    {
        if (Clip == null) return false;
        if (this[Clip.Name] == null) AddClip(Clip);
        return Play(Clip.Name);
    }

    /// <summary>Plays a clip at full weight and stops the others; a clip already playing does not rewind.</summary>
    public bool Play(string name)
    {
        var target = Find(name, nameof(Play));
        if (target == null) return false;
        foreach (var s in mStates) if (s != target) s.Halt();
        target.Start();
        target.SetWeightNow(1f);
        return true;
    }

    /// <summary>Fades a clip in over fadeLength seconds while every other clip fades out and then stops.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f)
        {
            Play(name);
            return;
        }
        var target = Find(name, nameof(CrossFade));
        if (target == null) return;
        target.Start();
        target.FadeTo(1f, fadeLength);
        foreach (var s in mStates)
            if (s != target && s.Enabled) s.FadeTo(0f, fadeLength);
    }

    /// <summary>Stops every clip and rewinds it.</summary>
    public void Stop()
    {
        foreach (var s in mStates) s.Halt();
    }

    public void Stop(string name) => this[name]?.Halt();

    public bool IsPlaying(string name) => this[name]?.Enabled ?? false;

    /// <summary>Poses the bones from the playing clips at their current times, without advancing them.</summary>
    public void Sample() => WritePose();

    public void Step(float deltaTime)
    {
        foreach (var s in mStates)
        {
            if (!s.Enabled) continue;
            Advance(s, deltaTime);
            if (s.StepFade(deltaTime)) s.Halt();
        }
        WritePose();
        // A clip played once stops after its last pose is shown (its first one, when played backward).
        foreach (var s in mStates)
            if (s.Enabled && s.WrapMode == WrapMode.Once && (s.Speed >= 0f ? s.NormalizedTime >= 1f : s.Time <= 0f)) s.Halt();
    }

    private void Advance(ClipState s, float dt)
    {
        float from = s.NormalizedTime;
        s.Time += dt * s.Speed;
        if (s.WrapMode == WrapMode.Once) s.Time = Math.Clamp(s.Time, 0f, s.Length);
        float to = s.NormalizedTime;
        bool first = s.FirstStretch;
        s.FirstStretch = false;
        if (to <= from && !first) return;
        AnimationEventList.Fire(s.Clip.Events, from, to, first, WrapTime.Repeats(s.WrapMode), SceneObject);
    }

    /// <summary>Blends the playing clips by weight; bones are left alone while nothing plays.</summary>
    private void WritePose()
    {
        var blend = mBlend ??= new Pose(Binding);
        blend.Clear();
        float total = 0f;
        foreach (var s in mStates)
        {
            if (!s.Enabled || s.Weight <= 0f) continue;
            s.Pose.Clear();
            s.Clip.Sample(s.Pose, WrapTime.Cycle(s.WrapMode, s.NormalizedTime));
            total += s.Weight;
            blend.FadeToward(s.Pose, s.Weight / total);
        }
        if (total <= 0f) return;
        var output = mOutput ??= new Pose(Binding);
        output.Clear();
        output.Overlay(blend, 1f);
        Binding.Apply(output);
    }

    private ClipState? Find(string name, string call)
    {
        var state = this[name];
        if (state == null) Log.Warning($"ClipPlayer {Name}.{call}: no clip \"{name}\"");
        return state;
    }
}
