namespace Engine;

/// <summary>
/// A layered state machine posing the bones under its object. The controller gives layers, states and
/// transitions; parameters (by name hash) drive the transitions; CrossFade and Play switch states from code.
/// Each frame, after Update and before LateUpdate, every layer advances, takes at most one transition, fires
/// the events it passed, and the layers' poses are blended (cross-fades by fade weight, later layers over earlier
/// ones by layer weight) and written to the bones; then root motion and the IK passes run.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimationPlayer
{
    private AnimatorController? mController;
    private LayerPlayback[] mLayers = Array.Empty<LayerPlayback>();
    private BoneBinding? mBinding;
    private Pose? mOutput;

    /// <summary>The stable hash of a state, tag or parameter name (32-bit FNV-1a of its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h = (h ^ (byte)c) * 16777619;
                if (c > 0xFF) h = (h ^ (byte)(c >> 8)) * 16777619;
            }
            return (int)h;
        }
    }

    /// <summary>Setting a controller starts every layer in its default state with the default parameters.</summary>
    public AnimatorController? Controller
    {
        get => mController;
        set
        {
            mController = value;
            Rebind();
        }
    }

    public float Speed { get; set; } = 1f;
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;
    public int LayerCount => mLayers.Length;
    /// <summary>The bone the look-at turns last (its +z is its facing).</summary>
    public string HeadBone { get; set; } = Humanoid.Head;
    /// <summary>The bone the look-at's body weight turns (its +z is its facing).</summary>
    public string BodyBone { get; set; } = Humanoid.UpperBody;

    private BoneBinding Binding => mBinding ??= new BoneBinding(Transform);

    /// <summary>Restarts from the controller's defaults and finds the bones again (after a model change).</summary>
    public void Rebind()
    {
        mBinding?.Reset();
        mBinding = new BoneBinding(Transform);
        mOutput = new Pose(mBinding);
        var layers = mController?.Layers ?? (IReadOnlyList<AnimatorLayer>)Array.Empty<AnimatorLayer>();
        mLayers = new LayerPlayback[layers.Count];
        for (int i = 0; i < layers.Count; i++) mLayers[i] = new LayerPlayback(layers[i], mBinding);
        ResetParameters();
        InterruptMatchTarget(false);
    }

    protected override void OnEnable() => AnimationSystem.Of(SceneObject.Runtime).Add(this);
    protected override void OnDisable() => AnimationSystem.Of(SceneObject.Runtime).Remove(this);

    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Switch(StringToHash(stateName), stateName, 0f, layer, normalizedTime, nameof(Play));

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) =>
        Switch(stateHash, null, 0f, layer, normalizedTime, nameof(Play));

    /// <summary>Fades to a state over duration seconds, starting it at normalizedTime; layer -1: the first layer that has it.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) =>
        Switch(StringToHash(stateName), stateName, duration, layer, normalizedTime, nameof(CrossFade));

    public void CrossFade(int stateHash, float duration, int layer = -1, float normalizedTime = 0f) =>
        Switch(stateHash, null, duration, layer, normalizedTime, nameof(CrossFade));

    public bool HasState(int layer, int stateHash) => LayerAt(layer)?.Definition.FindState(stateHash) != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var l = LayerAt(layer);
        return l == null ? default : Info(l.Current);
    }

    /// <summary>The state being faded to; invalid (hash 0) outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        var l = LayerAt(layer);
        return l == null || !l.InTransition ? default : Info(l.Next);
    }

    public bool IsInTransition(int layer) => LayerAt(layer)?.InTransition ?? false;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    /// <summary>Layer 0 always plays in full; the weight of a later layer is how much it overrides the bones it moves.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var l = LayerAt(layer);
        if (l != null) l.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public string GetLayerName(int layer) => LayerAt(layer)?.Definition.Name ?? "";

    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < mLayers.Length; i++) if (mLayers[i].Definition.Name == name) return i;
        return -1;
    }

    /// <summary>The bone of that name under this object, as the animator binds it; null when absent.</summary>
    public Transform? GetBone(string name) => Binding.Find(name);

    /// <summary>Advances and poses by an explicit delta (the frame pass calls it with the update mode's delta).</summary>
    public void Step(float deltaTime)
    {
        if (mController == null) return;
        float dt = deltaTime * Speed;
        foreach (var layer in mLayers) AdvanceLayer(layer, dt);
        MoveRoot(dt);
        WritePose();
        RunIKPasses();
    }

    private void Switch(int hash, string? name, float duration, int layer, float normalizedTime, string call)
    {
        for (int i = 0; i < mLayers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = mLayers[i].Definition.FindState(hash);
            if (state == null) continue;
            mLayers[i].Begin(state, duration, normalizedTime);
            return;
        }
        Log.Warning($"Animator {Name}.{call}: no state \"{name ?? hash.ToString()}\" in layer {layer}");
    }

    private LayerPlayback? LayerAt(int layer) => layer >= 0 && layer < mLayers.Length ? mLayers[layer] : null;

    private AnimatorStateInfo Info(StatePlayback playback)
    {
        var state = playback.State;
        return state == null ? default : new AnimatorStateInfo(state, WrapTime.Reported(state.WrapMode, playback.Time), state.Speed * Speed);
    }
}
