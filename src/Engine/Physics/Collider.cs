using System.Numerics;

namespace Engine;

/// <summary>
/// A shape of a scene object that rays, overlaps, triggers and rigid bodies see. It takes part while it is enabled
/// and its object is active; the object's layer is the bit tested by layer masks. World pose (position, rotation,
/// lossy scale) is re-read whenever the object or one of its parents moves.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int sNextId;
    private bool mIsTrigger;
    internal readonly int mId = Interlocked.Increment(ref sNextId);
    internal PhysicsWorld? mWorld;
    internal long mTransformStamp = -1;
    internal int mQueryStamp;
    internal GridSpan mSpan = GridSpan.None;
    internal Rigidbody? mAttached;

    /// <summary>A trigger reports enter/stay/exit and never blocks bodies; rays skip it unless asked.</summary>
    public bool IsTrigger
    {
        get => mIsTrigger;
        set { mIsTrigger = value; MarkShapeChanged(); }
    }

    /// <summary>Friction against sliding, 0..1; a contact uses the mean of both colliders.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The rigid body on this object or its nearest parent that moves this collider, if any.</summary>
    public Rigidbody? AttachedRigidbody => mAttached.IsAlive() ? mAttached : null;

    internal Bounds mBounds;

    /// <summary>World-space box around the shape as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            mWorld?.SyncTransforms();
            return mBounds;
        }
    }

    public int Layer => SceneObject.Layer;

    internal float CoreRadius { get; set; }

    protected override sealed void OnEnable()
    {
        mWorld = PhysicsWorld.Of(SceneObject.Runtime);
        mWorld.Add(this);
    }

    protected override sealed void OnDisable()
    {
        mWorld?.Remove(this);
        mWorld = null;
    }

    /// <summary>Size or centre changed: the world re-reads the shape before the next query.</summary>
    protected void MarkShapeChanged()
    {
        mTransformStamp = -1;
        mWorld?.MarkDirty();
    }

    /// <summary>The nearest point of the collider's surface (or the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        mWorld?.SyncTransforms();
        var q = ClosestPointOnCore(point);
        var d = point - q;
        float len = d.Length();
        return len <= CoreRadius || len < 1e-6f ? point : q + d / len * CoreRadius;
    }

    /// <summary>Re-reads the world pose; sets the bounds and <see cref="CoreRadius"/>.</summary>
    internal abstract void UpdateWorldShape(Matrix4x4 world, Quaternion rotation, Vector3 lossyScale);

    /// <summary>First entry of a ray (unit direction) into the shape; false when the origin is inside.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>
    /// The nearest point of the shape's core: the centre of a sphere, the axis of a capsule, the solid of a box or
    /// of the ground. The surface lies <see cref="CoreRadius"/> further out.
    /// </summary>
    internal abstract Vector3 ClosestPointOnCore(Vector3 point);

    /// <summary>For a point inside the core: the way out and how deep the point lies.</summary>
    internal virtual Vector3 PushOut(Vector3 point, out float depth)
    {
        depth = 0f;
        return Vector3.UnitY;
    }

    /// <summary>The shape a moving body collides as: a segment (a point when a == b) swollen by a radius.</summary>
    internal virtual bool BodyCore(out Vector3 a, out Vector3 b, out float radius)
    {
        a = b = Vector3.Zero;
        radius = 0f;
        return false;
    }

    /// <summary>A point inside the core, where overlap searches start.</summary>
    internal abstract Vector3 CoreCentre { get; }

    internal void SyncPose()
    {
        var t = Transform;
        UpdateWorldShape(t.LocalToWorldMatrix, t.Rotation, t.LossyScale);
    }

    /// <summary>Largest stamp on the chain to the root: above the last sync means this collider moved.</summary>
    internal long ChainStamp()
    {
        long stamp = 0;
        for (var t = Transform; t != null; t = t.Parent) if (t.mChangeStamp > stamp) stamp = t.mChangeStamp;
        return stamp;
    }

    internal bool Passes(int layerMask, bool includeTriggers) =>
        (layerMask & (1 << SceneObject.Layer)) != 0 && (includeTriggers || !mIsTrigger);
}
