using Engine;

namespace Game.Core;

/// <summary>
/// The skin of a body-part model, made of rigid segments: the model's children, in order, each follow one bone
/// of the skeleton the part is bound to, named at the same index of the part's <see cref="BoneSave.list"/>.
/// A segment's mesh is drawn in its bone's own space, so following is copying the bone's world pose. Until it
/// is bound a part shows its segments at the skeleton's rest pose. Segments follow after every LateUpdate, so
/// bones turned late in the frame (the lower-body twist) are followed in the same frame.
/// </summary>
public sealed class PartSkin : Behaviour
{
    private Transform?[] mBones = Array.Empty<Transform?>();

    /// <summary>The bone names of the segments, from the part's bone-name list.</summary>
    public IReadOnlyList<string> BoneNames => GetComponent<BoneSave>()?.list ?? (IReadOnlyList<string>)Array.Empty<string>();

    public bool IsBound => mBones.Any(b => b != null);

    /// <summary>
    /// Binds every segment to the bone of its name; returns the names the dictionary lacks (those segments stay
    /// where they are). Segments follow at once.
    /// </summary>
    public IReadOnlyList<string> Bind(IReadOnlyDictionary<string, Transform> bones)
    {
        var names = BoneNames;
        var missing = new List<string>();
        mBones = new Transform?[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            if (bones.TryGetValue(names[i], out var bone) && bone.SceneObject.IsAlive()) mBones[i] = bone;
            else missing.Add(names[i]);
        }
        Follow();
        return missing;
    }

    /// <summary>Binds to the bones found by name under a skeleton (a preview copy, a test).</summary>
    public IReadOnlyList<string> BindTo(Transform skeleton)
    {
        var dict = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var name in BoneNames)
        {
            var bone = skeleton.SceneObject.Name == name ? skeleton : skeleton.FindDeep(name);
            if (bone != null) dict[name] = bone;
        }
        return Bind(dict);
    }

    /// <summary>
    /// Moves each bound segment onto its bone. The segments are this object's children, so each gets the bone's
    /// pose in this object's space, through one inverse per skin instead of one per segment.
    /// </summary>
    internal void Follow()
    {
        int count = Math.Min(mBones.Length, Transform.ChildCount);
        if (count == 0) return;
        if (!System.Numerics.Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal)) return;
        var unrotate = System.Numerics.Quaternion.Conjugate(Transform.Rotation);
        for (int i = 0; i < count; i++)
        {
            var bone = mBones[i];
            if (bone == null || !bone.SceneObject.Alive) continue;
            var segment = Transform.GetChild(i);
            segment.LocalPosition = System.Numerics.Vector3.Transform(bone.Position, toLocal);
            segment.LocalRotation = unrotate * bone.Rotation;
        }
    }

    protected override void OnEnable() => PartSkinSystem.Of(Runtime.Current).Add(this);
    protected override void OnDisable() => PartSkinSystem.Of(Runtime.Current).Remove(this);
}

/// <summary>Moves every enabled part skin's segments onto their bones once per frame, before drawing.</summary>
internal sealed class PartSkinSystem
{
    private readonly List<PartSkin> mSkins = new();

    private PartSkinSystem(Runtime runtime) => runtime.AddSystem(FramePhase.PreRender, Tick);

    public static PartSkinSystem Of(Runtime runtime) => runtime.GetService(r => new PartSkinSystem(r));

    public void Add(PartSkin skin)
    {
        if (!mSkins.Contains(skin)) mSkins.Add(skin);
    }

    public void Remove(PartSkin skin) => mSkins.Remove(skin);

    private void Tick()
    {
        // Following moves transforms only, so the list cannot change under this loop.
        for (int i = 0; i < mSkins.Count; i++)
            if (mSkins[i].IsActiveAndEnabled) mSkins[i].Follow();
    }
}
