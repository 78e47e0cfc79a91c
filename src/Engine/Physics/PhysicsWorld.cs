using System.Numerics;

namespace Engine;

/// <summary>
/// The colliders and rigid bodies of one runtime. Each fixed step (after FixedUpdate) it moves the bodies,
/// resolves their contacts and then reports collisions and triggers. Queries re-read any collider whose object
/// moved since the last query, so a query always sees the current poses.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime mRuntime;
    private readonly List<Collider> mColliders = new();
    private readonly List<Rigidbody> mBodies = new();
    private readonly BroadPhase mGrid = new();
    private readonly List<Collider> mCandidates = new();
    private long mSyncedStamp = -1;
    private bool mDirty;
    private int mQueryStamp;

    private PhysicsWorld(Runtime runtime)
    {
        mRuntime = runtime;
        runtime.AddSystem(FramePhase.FixedStep, Step);
    }

    public static PhysicsWorld Of(Runtime runtime) => runtime.GetService(r => new PhysicsWorld(r));

    /// <summary>The physics world of the current runtime.</summary>
    public static PhysicsWorld Current => Of(Runtime.Current);

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => mColliders.Count;
    public IReadOnlyList<Collider> Colliders => mColliders;

    internal float FixedDeltaTime => mRuntime.Time.FixedDeltaTime;

    internal void Add(Collider c)
    {
        if (mColliders.Contains(c)) return;
        mColliders.Add(c);
        Attach(c, BodyOf(c, null));
        c.mTransformStamp = -1;
        mDirty = true;
    }

    internal void Remove(Collider c)
    {
        if (!mColliders.Remove(c)) return;
        mGrid.Remove(c);
        Attach(c, null);
    }

    internal void Add(Rigidbody body)
    {
        if (!mBodies.Contains(body)) mBodies.Add(body);
        RelinkColliders(body, null);
    }

    internal void Remove(Rigidbody body)
    {
        mBodies.Remove(body);
        RelinkColliders(body, body);
    }

    /// <summary>Colliders below a body that appeared or went away find their nearest working body again.</summary>
    private void RelinkColliders(Rigidbody body, Rigidbody? leaving)
    {
        foreach (var c in mColliders)
            if (c.Transform.IsChildOf(body.Transform)) Attach(c, BodyOf(c, leaving));
    }

    private static void Attach(Collider c, Rigidbody? body)
    {
        if (c.mAttached == body) return;
        c.mAttached?.mShapes.Remove(c);
        c.mAttached = body;
        body?.mShapes.Add(c);
    }

    /// <summary>The nearest enabled body on the collider's object or a parent, other than one going away.</summary>
    private Rigidbody? BodyOf(Collider c, Rigidbody? leaving)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<Rigidbody>();
            if (body != null && body != leaving && mBodies.Contains(body)) return body;
        }
        return null;
    }

    internal void MarkDirty() => mDirty = true;

    /// <summary>Re-reads the pose of every collider that moved (or changed shape) since the last sync.</summary>
    public void SyncTransforms()
    {
        long global = Transform.sChangeStamp;
        if (global == mSyncedStamp && !mDirty) return;
        foreach (var c in mColliders)
        {
            if (c.mTransformStamp >= 0 && c.ChainStamp() <= mSyncedStamp) continue;
            c.SyncPose();
            c.mTransformStamp = global;
            mGrid.Place(c);
        }
        mSyncedStamp = global;
        mDirty = false;
    }

    private int NextQueryStamp() => ++mQueryStamp;

    /// <summary>Every collider whose column lies under the box, each once.</summary>
    private List<Collider> Gather(Vector3 min, Vector3 max)
    {
        mCandidates.Clear();
        mGrid.Gather(min, max, mCandidates, NextQueryStamp());
        return mCandidates;
    }
}
