namespace Engine;

/// <summary>A clip held by a clip player: its time, speed, wrap mode, blend weight and whether it plays.</summary>
public sealed class ClipState
{
    private float mFadeFrom, mFadeTo, mFadeElapsed, mFadeLength;

    internal ClipState(string name, PoseClip clip, BoneBinding binding)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
        Pose = new Pose(binding);
    }

    public string Name { get; }
    public PoseClip Clip { get; }
    /// <summary>Seconds of one pass of the clip at speed 1.</summary>
    public float Length => Clip.Length;
    public float Speed { get; set; } = 1f;
    /// <summary>Seconds played; a clip that repeats or clamps keeps counting past its length.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    public WrapMode WrapMode { get; set; }
    public float Weight { get; internal set; }
    /// <summary>True while the clip plays (a clip played once stops at its end).</summary>
    public bool Enabled { get; internal set; }

    internal readonly Pose Pose;
    internal bool FirstStretch;
    internal bool Fading => mFadeLength > 0f;

    internal void Start()
    {
        if (!Enabled) FirstStretch = true;
        Enabled = true;
    }

    internal void Halt()
    {
        Enabled = false;
        Weight = 0f;
        Time = 0f;
        mFadeLength = 0f;
    }

    internal void SetWeightNow(float weight)
    {
        Weight = weight;
        mFadeLength = 0f;
    }

    internal void FadeTo(float weight, float seconds)
    {
        mFadeFrom = Weight;
        mFadeTo = weight;
        mFadeElapsed = 0f;
        mFadeLength = seconds;
    }

    /// <summary>Moves the weight along its fade; true when a fade out has reached zero.</summary>
    internal bool StepFade(float dt)
    {
        if (!Fading) return false;
        mFadeElapsed += MathF.Abs(dt);
        float k = Math.Clamp(mFadeElapsed / mFadeLength, 0f, 1f);
        Weight = mFadeFrom + (mFadeTo - mFadeFrom) * k;
        if (k < 1f) return false;
        mFadeLength = 0f;
        return mFadeTo <= 0f;
    }
}
