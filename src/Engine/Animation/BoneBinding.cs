using System.Numerics;

namespace Engine;

/// <summary>
/// The bones a player drives, found by name under its object the first time a pose names them, with the
/// local pose each had then (its rest pose). Poses are offsets from the rest pose, so a model may be built
/// with any bone orientation.
/// </summary>
internal sealed class BoneBinding
{
    private readonly Transform mRoot;
    private readonly Dictionary<string, int> mSlots = new(StringComparer.Ordinal);
    private readonly List<Transform?> mBones = new();
    private readonly List<Quaternion> mRestRotations = new();
    private readonly List<Vector3> mRestPositions = new();

    public BoneBinding(Transform root) => mRoot = root;

    public int Count => mBones.Count;

    /// <summary>The slot of a bone name; -1 when no object of that name is under the root (logged once).</summary>
    public int Resolve(string name)
    {
        if (mSlots.TryGetValue(name, out int slot)) return slot;
        var bone = mRoot.SceneObject.Name == name ? mRoot : mRoot.FindDeep(name);
        if (bone == null)
        {
            Log.Warning($"Animation: no bone \"{name}\" under {mRoot.SceneObject.Name}");
            mSlots[name] = -1;
            return -1;
        }
        slot = mBones.Count;
        mSlots[name] = slot;
        mBones.Add(bone);
        mRestRotations.Add(bone.LocalRotation);
        mRestPositions.Add(bone.LocalPosition);
        return slot;
    }

    /// <summary>The bound bone of a name, or null.</summary>
    public Transform? Find(string name)
    {
        int slot = Resolve(name);
        return slot < 0 ? null : mBones[slot];
    }

    /// <summary>Writes a pose onto the bones; slots the pose does not cover go back to rest.</summary>
    public void Apply(Pose pose)
    {
        for (int i = 0; i < mBones.Count; i++)
        {
            var bone = mBones[i];
            if (bone == null || !bone.SceneObject.Alive) continue;
            bone.LocalRotation = mRestRotations[i] * pose.RotationAt(i);
            bone.LocalPosition = mRestPositions[i] + pose.OffsetAt(i);
        }
    }

    /// <summary>Puts every bound bone back to its rest pose and forgets the bindings.</summary>
    public void Reset()
    {
        for (int i = 0; i < mBones.Count; i++)
        {
            var bone = mBones[i];
            if (bone == null || !bone.SceneObject.Alive) continue;
            bone.LocalRotation = mRestRotations[i];
            bone.LocalPosition = mRestPositions[i];
        }
        mSlots.Clear();
        mBones.Clear();
        mRestRotations.Clear();
        mRestPositions.Clear();
    }
}
