namespace Engine;

/// <summary>One state playing in a layer: its running normalized time and its sampled pose.</summary>
internal sealed class StatePlayback
{
    public StatePlayback(BoneBinding binding) => Pose = new Pose(binding);

    public AnimatorState? State;
    /// <summary>Running normalized time (passes so far); clamp-forever states stop at 1.</summary>
    public float Time;
    public float PreviousTime;
    /// <summary>True until the first stretch of play after the state started, so an event at the start fires.</summary>
    public bool FirstStretch;
    public readonly Pose Pose;

    public void Start(AnimatorState state, float normalizedTime)
    {
        State = state;
        Time = Math.Max(0f, normalizedTime);
        PreviousTime = Time;
        FirstStretch = true;
    }

    /// <summary>True while a state played once has not yet passed its end.</summary>
    public bool IsRunning => State != null && (WrapTime.Repeats(State.WrapMode) || Time < 1f);
}

/// <summary>The run-time side of a controller layer: weight, the state playing and the one faded to.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer definition, BoneBinding binding)
    {
        Definition = definition;
        Weight = definition.DefaultWeight;
        Current = new StatePlayback(binding);
        Next = new StatePlayback(binding);
        Frozen = new Pose(binding);
        Output = new Pose(binding);
        if (definition.DefaultState != null) Current.Start(definition.DefaultState, 0f);
    }

    public readonly AnimatorLayer Definition;
    public float Weight;
    public StatePlayback Current;
    public StatePlayback Next;
    public bool InTransition;
    public float FadeDuration;
    public float FadeElapsed;
    /// <summary>When a fade is cut by another, the blended pose at that moment is the new fade's source.</summary>
    public readonly Pose Frozen;
    public bool SourceFrozen;
    public readonly Pose Output;

    public float FadeWeight => !InTransition ? 0f : FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

    /// <summary>Starts playing a state, with a fade of the given seconds from what plays now (0: at once).</summary>
    public void Begin(AnimatorState state, float duration, float normalizedTime)
    {
        if (InTransition)
        {
            Frozen.CopyFrom(Output);
            SourceFrozen = true;
            if (FadeWeight >= 0.5f) (Current, Next) = (Next, Current);
        }
        else if (duration > 0f) SourceFrozen = false;

        if (duration <= 0f)
        {
            Current.Start(state, normalizedTime);
            InTransition = false;
            SourceFrozen = false;
            return;
        }
        Next.Start(state, normalizedTime);
        InTransition = true;
        FadeDuration = duration;
        FadeElapsed = 0f;
    }

    public void FinishTransition()
    {
        (Current, Next) = (Next, Current);
        Next.State = null;
        InTransition = false;
        SourceFrozen = false;
    }
}
