namespace Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A parameter of a controller; its hash is <see cref="Animator.StringToHash"/> of the name.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }
    public int Hash { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>The starting value; bools and triggers read it as non-zero = set.</summary>
    public float DefaultValue { get; }
}

/// <summary>
/// The description of an animator: parameters and layers of states and transitions, built in code by the game
/// and shared by every animator that uses it. Runtime values live in each <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> mParameters = new();
    private readonly List<AnimatorLayer> mLayers = new();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => mParameters;
    public IReadOnlyList<AnimatorLayer> Layers => mLayers;

    public AnimatorController AddFloat(string name, float value = 0f) => Add(name, AnimatorParameterType.Float, value);
    public AnimatorController AddInt(string name, int value = 0) => Add(name, AnimatorParameterType.Int, value);
    public AnimatorController AddBool(string name, bool value = false) => Add(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a layer. Layer 0 always plays at full weight; later layers override the bones they move.</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f, bool ikPass = false)
    {
        var layer = new AnimatorLayer(name, mLayers.Count, defaultWeight, ikPass);
        mLayers.Add(layer);
        return layer;
    }

    public AnimatorParameter? FindParameter(int hash)
    {
        foreach (var p in mParameters) if (p.Hash == hash) return p;
        return null;
    }

    private AnimatorController Add(string name, AnimatorParameterType type, float value)
    {
        if (FindParameter(Animator.StringToHash(name)) != null)
            Log.Warning($"Animator {Name}: parameter \"{name}\" added twice; the first one stays");
        else mParameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}

/// <summary>A layer of a controller: its states (the first added is the default), any-state transitions, weight.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> mStates = new();
    private readonly List<AnimatorTransition> mAnyStateTransitions = new();

    internal AnimatorLayer(string name, int index, float defaultWeight, bool ikPass)
    {
        Name = name;
        Index = index;
        DefaultWeight = Math.Clamp(defaultWeight, 0f, 1f);
        IKPass = ikPass;
    }

    public string Name { get; }
    public int Index { get; }
    public float DefaultWeight { get; }
    /// <summary>Whether the animator runs an IK pass (OnAnimatorIK with this index) after posing this layer.</summary>
    public bool IKPass { get; }
    public IReadOnlyList<AnimatorState> States => mStates;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => mAnyStateTransitions;
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Adds a state; its full path is "{layer}.{name}". A null clip leaves the layer's bones at rest.</summary>
    public AnimatorState AddState(string name, PoseClip? clip, string tag = "")
    {
        var state = new AnimatorState(this, name, clip, tag);
        mStates.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>A transition taken from whatever state plays, checked before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        mAnyStateTransitions.Add(t);
        return t;
    }

    /// <summary>The state whose full-path hash or name hash is the given hash, or null.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var s in mStates) if (s.FullPathHash == hash || s.NameHash == hash) return s;
        return null;
    }
}
