namespace Engine;

/// <summary>What a layer plays: hashes of the state's full path, name and tag, its normalized time and length.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
    {
        FullPathHash = state.FullPathHash;
        ShortNameHash = state.NameHash;
        TagHash = state.TagHash;
        NormalizedTime = normalizedTime;
        Speed = speed;
        Length = speed == 0f ? state.Length : state.Length / MathF.Abs(speed);
        Loop = WrapTime.Repeats(state.WrapMode);
    }

    /// <summary>0 when there is no state (no next state outside a transition).</summary>
    public int FullPathHash { get; }
    public int ShortNameHash { get; }
    public int TagHash { get; }
    /// <summary>Passes so far: the integer part counts loops; a state played once runs past 1 and holds its pose.</summary>
    public float NormalizedTime { get; }
    /// <summary>Seconds of one pass at the current speed.</summary>
    public float Length { get; }
    public float Speed { get; }
    public bool Loop { get; }
    public bool IsValid => FullPathHash != 0;

    /// <summary>True for the state's full path ("Base Layer.Idle") or its own name ("Idle").</summary>
    public bool IsName(string name)
    {
        if (!IsValid) return false;
        int h = Animator.StringToHash(name);
        return h == FullPathHash || h == ShortNameHash;
    }

    public bool IsTag(string tag) => IsValid && Animator.StringToHash(tag) == TagHash;
}

/// <summary>Called on the animator's object once per frame with the root motion, instead of the animator moving the object.</summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove();
}

/// <summary>Called once per frame for each layer with an IK pass, after its pose; set look-at targets here.</summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(int layerIndex);
}

public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: stops while paused.</summary>
    Normal,
    /// <summary>Real time: plays on under a pausing screen.</summary>
    UnscaledTime,
}
