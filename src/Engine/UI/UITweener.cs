namespace Engine.UI;

/// <summary>
/// Base of the toolkit's tweens: a factor runs from 0 to 1 over Duration (after Delay), eased, and each step calls
/// <see cref="OnUpdate"/>. A tween plays while it is enabled; a one-shot tween disables itself at the end and calls
/// its finished callbacks. With IgnoreTimeScale (the default for the UI) it runs on real time, so it moves while the
/// game is paused.
/// </summary>
public abstract class UITweener : Behaviour
{
    public enum Style { Once, Loop, PingPong }
    public enum Method { Linear, EaseIn, EaseOut, EaseInOut }

    private readonly List<Action> mFinished = new();
    private float mFactor;
    private float mDirection = 1f;
    private float mDelayLeft;
    private bool mTweenStarted;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public Style PlayStyle { get; set; } = Style.Once;
    public Method Easing { get; set; } = Method.Linear;
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Progress in 0..1 before easing.</summary>
    public float Factor => mFactor;

    public bool IsPlayingForward => mDirection > 0f;

    /// <summary>The tween whose finished callbacks are running.</summary>
    public static UITweener? Current { get; private set; }

    public void AddOnFinished(Action callback) => mFinished.Add(callback);

    public void SetOnFinished(Action callback)
    {
        mFinished.Clear();
        mFinished.Add(callback);
    }

    public void RemoveOnFinished(Action callback) => mFinished.Remove(callback);

    /// <summary>Jumps back to the start of the current direction and applies it; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        mTweenStarted = false;
        mFactor = mDirection < 0f ? 1f : 0f;
        Sample(mFactor, false);
    }

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        mDirection = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>Applies a factor at once, eased.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float f = Math.Clamp(factor, 0f, 1f);
        f = Easing switch
        {
            Method.EaseIn => f * f,
            Method.EaseOut => 1f - (1f - f) * (1f - f),
            Method.EaseInOut => f < 0.5f ? 2f * f * f : 1f - 2f * (1f - f) * (1f - f),
            _ => f,
        };
        OnUpdate(f, isFinished);
    }

    /// <summary>Applies the tweened value for an eased factor in 0..1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnEnable() => UISystem.Of(SceneObject.Runtime).AddTweener(this);

    protected override void OnDisable() => UISystem.Of(SceneObject.Runtime).RemoveTweener(this);

    internal void Step(float scaledDelta, float realDelta)
    {
        float delta = IgnoreTimeScale ? realDelta : scaledDelta;
        if (!mTweenStarted)
        {
            mTweenStarted = true;
            mDelayLeft = Delay;
        }
        if (mDelayLeft > 0f)
        {
            mDelayLeft -= delta;
            if (mDelayLeft > 0f) return;
            delta = -mDelayLeft;
            mDelayLeft = 0f;
        }
        float perSecond = Duration > 0f ? 1f / Duration : 1000f;
        mFactor += mDirection * perSecond * delta;
        if (PlayStyle == Style.Loop)
        {
            if (mFactor > 1f) mFactor -= MathF.Floor(mFactor);
            else if (mFactor < 0f) mFactor += MathF.Ceiling(-mFactor);
        }
        else if (PlayStyle == Style.PingPong)
        {
            if (mFactor > 1f) { mFactor = 2f - mFactor; mDirection = -1f; }
            else if (mFactor < 0f) { mFactor = -mFactor; mDirection = 1f; }
        }
        bool done = PlayStyle == Style.Once && (mFactor >= 1f && mDirection > 0f || mFactor <= 0f && mDirection < 0f);
        if (!done)
        {
            Sample(mFactor, false);
            return;
        }
        mFactor = Math.Clamp(mFactor, 0f, 1f);
        Sample(mFactor, true);
        Enabled = false;
        var previous = Current;
        Current = this;
        try
        {
            foreach (var callback in mFinished.ToArray()) Runtime.Guard(Name, callback);
        }
        finally { Current = previous; }
    }
}
