using System.Numerics;

namespace Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, divided by mass, over the next fixed step.</summary>
    Force,
    /// <summary>Metres per second squared, whatever the mass, over the next fixed step.</summary>
    Acceleration,
    /// <summary>Newton-seconds, divided by mass, at once.</summary>
    Impulse,
    /// <summary>Metres per second, whatever the mass, at once.</summary>
    VelocityChange,
}

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// Moves its object in the fixed step: gravity, forces, drag, then its sphere, capsule or box colliders are pushed
/// out of every solid collider they touch, losing the speed into each contact (so it slides along walls and rests
/// on the ground). A kinematic body moves only by script or <see cref="MovePosition"/>.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private PhysicsWorld? mWorld;
    private float mMass = 1f;
    internal Vector3 mForce, mAcceleration, mAngularAcceleration;
    internal Vector3? mMovePosition;
    internal Quaternion? mMoveRotation;
    /// <summary>The enabled colliders this body carries (its own and its children's without a body of their own).</summary>
    internal readonly List<Collider> mShapes = new();

    public Vector3 Velocity { get; set; }
    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get => mMass; set => mMass = MathF.Max(1e-4f, value); }
    /// <summary>Linear damping per second (speed is divided by 1 + drag × step).</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>True when rotation is frozen about every axis.</summary>
    public bool FreezeRotation
    {
        get => (Constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? Constraints | RigidbodyConstraints.FreezeRotation : Constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>True when the last fixed step pushed the body up off something it stands on (slope up to 45°).</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Normal of the ground under the body in the last step, world up when it touched none.</summary>
    public Vector3 GroundNormal { get; internal set; } = Vector3.UnitY;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: mForce += force; break;
            case ForceMode.Acceleration: mAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mMass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>A force at a world point: the force itself plus the turn it gives about the object's position.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(point - WorldCentreOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: mAngularAcceleration += torque / Inertia(); break;
            case ForceMode.Acceleration: mAngularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += torque / Inertia(); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>Puts the body at the position in the next fixed step (kinematic bodies move only this way or by script).</summary>
    public void MovePosition(Vector3 position) => mMovePosition = position;

    public void MoveRotation(Quaternion rotation) => mMoveRotation = Quaternion.Normalize(rotation);

    /// <summary>The middle of the body's colliders (its position when it has none); it turns about this point.</summary>
    public Vector3 WorldCentreOfMass
    {
        get
        {
            mWorld?.SyncTransforms();
            return CentreOfMass();
        }
    }

    internal Vector3 CentreOfMass()
    {
        if (mShapes.Count == 0) return Transform.Position;
        var sum = Vector3.Zero;
        foreach (var c in mShapes) sum += c.mBounds.Center;
        return sum / mShapes.Count;
    }

    /// <summary>
    /// A solid ball's inertia with the reach of the body's furthest collider (a capsule's tip, a ball's rim):
    /// exact for a ball, near enough for tipping trunks and tumbling props.
    /// </summary>
    internal float Inertia()
    {
        float reach = mShapes.Count == 0 ? 0.5f : 0.05f;
        foreach (var c in mShapes)
            if (c.BodyCore(out var a, out var b, out var r)) reach = MathF.Max(reach, Vector3.Distance(a, b) * 0.5f + r);
        return 0.4f * mMass * reach * reach;
    }

    protected override void OnEnable()
    {
        mWorld = PhysicsWorld.Of(SceneObject.Runtime);
        mWorld.Add(this);
    }

    protected override void OnDisable()
    {
        mWorld?.Remove(this);
        mWorld = null;
        IsGrounded = false;
    }
}
