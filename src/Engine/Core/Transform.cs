using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale of a scene object, local to its parent, with world-space helpers.</summary>
public sealed class Transform
{
    private Vector3 mLocalPosition;
    private Quaternion mLocalRotation = Quaternion.Identity;
    private Vector3 mLocalScale = Vector3.One;
    private Transform? mParent;
    private readonly List<Transform> mChildren = new();

    /// <summary>Raised on every pose or parent change; physics compares these to re-read only what moved.</summary>
    internal static long sChangeStamp;
    internal long mChangeStamp;

    // The world pose is cached: it is recomputed only when this transform's own pose changed (mDirty) or its
    // parent's world pose was recomputed since (a different parent version), so reads cost a walk of version
    // compares up the chain instead of a matrix product per level.
    private static long sWorldVersion;
    private long mWorldVersion;
    private long mSeenParentVersion;
    private bool mDirty = true;
    private Matrix4x4 mWorld;
    private Quaternion mWorldRotation;

    private void Touch()
    {
        mChangeStamp = ++sChangeStamp;
        mDirty = true;
    }

    /// <summary>Changes whenever the world pose changes (this transform's or an ancestor's), for caches keyed on it.</summary>
    internal long WorldVersion
    {
        get
        {
            UpdateWorld();
            return mWorldVersion;
        }
    }

    private void UpdateWorld()
    {
        if (mParent != null)
        {
            mParent.UpdateWorld();
            if (mParent.mWorldVersion != mSeenParentVersion) mDirty = true;
        }
        if (!mDirty) return;
        var local = LocalMatrix;
        if (mParent == null)
        {
            mWorld = local;
            mWorldRotation = mLocalRotation;
            mSeenParentVersion = 0;
        }
        else
        {
            mWorld = local * mParent.mWorld;
            mWorldRotation = Quaternion.Normalize(mParent.mWorldRotation * mLocalRotation);
            mSeenParentVersion = mParent.mWorldVersion;
        }
        mWorldVersion = ++sWorldVersion;
        mDirty = false;
    }

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => mParent;
    public IReadOnlyList<Transform> Children => mChildren;
    public int ChildCount => mChildren.Count;
    public Transform GetChild(int index) => mChildren[index];

    public Vector3 LocalPosition { get => mLocalPosition; set { mLocalPosition = value; Touch(); } }
    public Quaternion LocalRotation { get => mLocalRotation; set { mLocalRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => mLocalScale; set { mLocalScale = value; Touch(); } }

    /// <summary>Local rotation as Euler angles in degrees (yaw about y, pitch about x, roll about z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathEx.ToEuler(mLocalRotation);
        set => LocalRotation = MathEx.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(mLocalScale) * Matrix4x4.CreateFromQuaternion(mLocalRotation) * Matrix4x4.CreateTranslation(mLocalPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return mWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => mParent == null ? mLocalPosition : Vector3.Transform(mLocalPosition, mParent.LocalToWorldMatrix);
        set
        {
            mLocalPosition = mParent == null ? value : Vector3.Transform(value, mParent.WorldToLocalMatrix);
            Touch();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (mParent == null) return mLocalRotation;
            UpdateWorld();
            return mWorldRotation;
        }
        set => LocalRotation = mParent == null ? value : Quaternion.Inverse(mParent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathEx.ToEuler(Rotation);
        set => Rotation = MathEx.FromEuler(value);
    }

    /// <summary>Scale as seen in the world (product of the chain's scales; rotation-free approximation).</summary>
    public Vector3 LossyScale => mParent == null ? mLocalScale : mParent.LossyScale * mLocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathEx.FromEuler(eulerDegrees);
        Rotation = worldSpace ? q * Rotation : Rotation * q;
    }

    /// <summary>Turns the object so its forward axis points at the target, keeping up as close to world up as possible.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathEx.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == mParent) return;
        for (var p = parent; p != null; p = p.mParent)
            if (p == this) throw new InvalidOperationException($"{SceneObject.Name} cannot be its own ancestor");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        mParent?.mChildren.Remove(this);
        mParent = parent;
        parent?.mChildren.Add(this);
        Touch();
        SceneObject.OnReparented();

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            mLocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            Touch();
        }
        SceneObject.ApplyHierarchyActivation(wasActive);
    }

    public void SetSiblingIndex(int index)
    {
        if (mParent == null) return;
        mParent.mChildren.Remove(this);
        mParent.mChildren.Insert(Math.Clamp(index, 0, mParent.mChildren.Count), this);
    }

    public int GetSiblingIndex() => mParent?.mChildren.IndexOf(this) ?? 0;

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.mChildren)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in mChildren)
        {
            if (c.SceneObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.mParent) if (p == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        mParent?.mChildren.Remove(this);
        mParent = null;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
