namespace Engine;

/// <summary>A state of a layer: a clip, a tag, speed, wrap mode, its own events and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> mTransitions = new();
    private readonly List<AnimationEventPoint> mEvents = new();

    internal AnimatorState(AnimatorLayer layer, string name, PoseClip? clip, string tag)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        Tag = tag;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        TagHash = Animator.StringToHash(tag);
        WrapMode = clip?.WrapMode ?? WrapMode.Loop;
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    public PoseClip? Clip { get; }
    public string Tag { get; }
    public int NameHash { get; }
    /// <summary>Hash of "{layer name}.{state name}", as in "Base Layer.Idle".</summary>
    public int FullPathHash { get; }
    public int TagHash { get; }
    /// <summary>Playback rate multiplier (1 = the clip's own length).</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Defaults to the clip's wrap mode.</summary>
    public WrapMode WrapMode { get; set; }
    /// <summary>Seconds of one pass at speed 1: the clip's length, 1 for a state with no clip.</summary>
    public float Length => Clip?.Length ?? 1f;
    public IReadOnlyList<AnimatorTransition> Transitions => mTransitions;
    public IReadOnlyList<AnimationEventPoint> Events => mEvents;

    public AnimatorState WithSpeed(float speed)
    {
        Speed = speed;
        return this;
    }

    public AnimatorState WithWrap(WrapMode mode)
    {
        WrapMode = mode;
        return this;
    }

    /// <summary>An event of this state only (the clip's own events fire too).</summary>
    public AnimatorState AddEvent(float normalizedTime, string name)
    {
        AnimationEventList.Insert(mEvents, new AnimationEventPoint(normalizedTime, name));
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        mTransitions.Add(t);
        return t;
    }
}

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test on a parameter; every condition of a transition must hold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, int ParameterHash, float Threshold);

/// <summary>
/// A move to another state: conditions on parameters, an optional exit time (normalized time of the source),
/// a cross-fade duration in seconds and the destination's starting normalized time.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> mConditions = new();

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }
    /// <summary>Cross-fade length in seconds (fixed time, not a fraction of the state).</summary>
    public float Duration { get; private set; } = 0.25f;
    public float Offset { get; private set; }
    /// <summary>For any-state transitions: whether the destination may restart itself while it plays.</summary>
    public bool CanTransitionToSelf { get; private set; }
    public IReadOnlyList<AnimatorCondition> Conditions => mConditions;

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        mConditions.Add(new AnimatorCondition(mode, Animator.StringToHash(parameter), threshold));
        return this;
    }

    /// <summary>A bool that is set, or a trigger that is set (and is consumed when the transition is taken).</summary>
    public AnimatorTransition If(string parameter) => When(AnimatorConditionMode.If, parameter);
    public AnimatorTransition IfNot(string parameter) => When(AnimatorConditionMode.IfNot, parameter);
    public AnimatorTransition Greater(string parameter, float threshold) => When(AnimatorConditionMode.Greater, parameter, threshold);
    public AnimatorTransition Less(string parameter, float threshold) => When(AnimatorConditionMode.Less, parameter, threshold);
    public AnimatorTransition Equal(string parameter, int value) => When(AnimatorConditionMode.Equals, parameter, value);
    public AnimatorTransition NotEqual(string parameter, int value) => When(AnimatorConditionMode.NotEqual, parameter, value);

    /// <summary>The transition waits until the source passes this normalized time.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition Fade(float seconds, float offset = 0f)
    {
        Duration = Math.Max(0f, seconds);
        Offset = offset;
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }
}
