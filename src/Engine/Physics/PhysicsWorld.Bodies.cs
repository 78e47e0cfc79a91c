/*
 * Runs one fixed step of the world: moves each active rigid body, resolves its overlaps, then
 * reports triggers and contacts. Integrate turns the forces gathered on a body into velocity,
 * turns it once, then advances it in substeps, calling Resolve after each to push it out of other
 * colliders and correct its velocities. Resolve records contacts as it goes, so BeginContacts has
 * to run before the bodies move and DispatchContacts after. mBodyShapes is scratch shared by these
 * methods and holds the shapes of the body being integrated only.
 */
using System.Numerics;

namespace Engine;

public sealed partial class PhysicsWorld
{
    private const int ResolveIterations = 4;
    private const int MaxSubsteps = 32;
    /// <summary>
    /// Least upward part of a contact normal that counts as ground, about 45 degrees of slope.
    /// </summary>
    private const float GroundNormalY = 0.7f;
    private const float Slop = 0.01f;

    private readonly List<Collider> mBodyShapes = new();

    /// <summary>The fixed step: bodies move, then contacts and triggers are reported.</summary>
    private void Step()
    {
        SyncTransforms();
        float dt = FixedDeltaTime;
        BeginContacts();
        // Integrating only moves bodies; nothing adds or removes one during this loop.
        for (int i = 0; i < mBodies.Count; i++)
            if (mBodies[i].IsActiveAndEnabled) Integrate(mBodies[i], dt);
        // The bodies have moved since the first sync, and triggers must be tested against their
        // new poses.
        SyncTransforms();
        UpdateTriggers();
        DispatchContacts();
    }

    private void Integrate(Rigidbody body, float dt)
    {
        var t = body.Transform;
        // Requested poses are written straight to the transform and cleared, so each request acts
        // for one step.
        if (body.mMovePosition is { } mp) t.Position = mp;
        if (body.mMoveRotation is { } mr) t.Rotation = mr;
        body.mMovePosition = null;
        body.mMoveRotation = null;
        var accel = body.mForce / body.Mass + body.mAcceleration;
        var angularAccel = body.mAngularAcceleration;
        // Cleared before the kinematic exit, so forces on a kinematic body don't pile up and burst
        // out when it turns dynamic.
        body.mForce = body.mAcceleration = body.mAngularAcceleration = Vector3.Zero;
        if (body.IsKinematic)
        {
            body.IsGrounded = false;
            return;
        }

        var v = body.Velocity + (accel + (body.UseGravity ? Gravity : Vector3.Zero)) * dt;
        // Dividing instead of multiplying by 1 - drag * dt means that even huge drag only slows
        // the body and can't reverse it. Drag 2 with dt 0.02 turns a speed of 10 into 10 / 1.04,
        // about 9.6.
        v /= 1f + MathF.Max(0f, body.Drag) * dt;
        v = Constrain(v, body.Constraints, RigidbodyConstraints.FreezePositionX);
        var w = (body.AngularVelocity + angularAccel * dt) / (1f + MathF.Max(0f, body.AngularDrag) * dt);
        w = Constrain(w, body.Constraints, RigidbodyConstraints.FreezeRotationX);

        // A requested pose may just have moved the object, so the shapes are re-read before the
        // centre of mass is taken.
        foreach (var s in body.mShapes) s.SyncPose();
        var com = body.CentreOfMass();
        float angle = w.Length() * dt;
        if (angle > 1e-7f)
        {
            // Turn about the centre of mass, so a pushed prop tips over instead of spinning on its pivot.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle);
            t.Rotation = turn * t.Rotation;
            t.Position = com + Vector3.Transform(t.Position - com, turn);
        }
        // Stays valid through the substeps because from here on the body only translates; Resolve
        // adds it to the position to find the centre again.
        var toCentre = com - t.Position;

        CollectBodyShapes(body);
        body.IsGrounded = false;
        body.GroundNormal = Vector3.UnitY;
        if (mBodyShapes.Count == 0)
        {
            t.Position += v * dt;
        }
        else
        {
            float minRadius = float.PositiveInfinity;
            foreach (var s in mBodyShapes)
            {
                s.SyncPose();
                s.BodyCore(out _, out _, out var r);
                // The floor of 0.02 keeps a shape with no radius from causing a division by zero
                // below.
                minRadius = MathF.Min(minRadius, MathF.Max(r, 0.02f));
            }
            // Short substeps so a fast body cannot pass through a thin wall between two steps.
            int steps = Math.Clamp((int)MathF.Ceiling(v.Length() * dt / (minRadius * 0.5f)), 1, MaxSubsteps);
            // At speed 20, dt 0.02 and radius 0.5, the body covers 0.4 against strides of 0.25,
            // which gives two substeps. Past MaxSubsteps the strides grow instead.
            float h = dt / steps;
            for (int i = 0; i < steps; i++)
            {
                t.Position += v * h;
                Resolve(body, toCentre, ref v, ref w);
            }
        }
        // Contact impulses may have put speed back on a frozen axis. Angular velocity needs no
        // second pass, since Resolve and ApplyFriction constrain each turn they add.
        body.Velocity = Constrain(v, body.Constraints, RigidbodyConstraints.FreezePositionX);
        body.AngularVelocity = w;
    }

    private static Vector3 Constrain(Vector3 v, RigidbodyConstraints c, RigidbodyConstraints firstAxis)
    {
        // Position flags are read from bits 1 to 3 and rotation flags from bits 4 to 6, in x, y, z
        // order, so the enum values must keep that layout.
        int shift = firstAxis == RigidbodyConstraints.FreezePositionX ? 1 : 4;
        if (((int)c & (1 << shift)) != 0) v.X = 0f;
        if (((int)c & (1 << (shift + 1))) != 0) v.Y = 0f;
        if (((int)c & (1 << (shift + 2))) != 0) v.Z = 0f;
        return v;
    }

    private void CollectBodyShapes(Rigidbody body)
    {
        mBodyShapes.Clear();
        // Shapes whose BodyCore returns false, such as a GroundCollider, can be hit by bodies but
        // never collide as part of a moving one.
        foreach (var c in body.mShapes)
            if (!c.IsTrigger && c.BodyCore(out _, out _, out _)) mBodyShapes.Add(c);
    }

    /// <summary>Pushes the body's shapes out of what they overlap and removes the speed into each contact.</summary>
    private void Resolve(Rigidbody body, Vector3 toCentre, ref Vector3 v, ref Vector3 w)
    {
        var t = body.Transform;
        float invMass = 1f / body.Mass, invInertia = 1f / body.Inertia();
        Span<Vector3> probes = stackalloc Vector3[3];
        // Leaving one collider can press the body into another, so passes repeat until one changes
        // nothing noticeable or the limit is reached.
        for (int iter = 0; iter < ResolveIterations; iter++)
        {
            bool moved = false;
            foreach (var shape in mBodyShapes)
            {
                shape.SyncPose();
                shape.BodyCore(out var a, out var b, out var r);
                var box = shape.mBounds;
                foreach (var other in Gather(box.Min - new Vector3(Slop), box.Max + new Vector3(Slop)))
                {
                    if (other == shape || other.IsTrigger || other.mAttached == body || !Touches(box, other.mBounds, Slop)) continue;
                    int count = ContactProbes(a, b, other, probes);
                    var start = t.Position;
                    for (int k = 0; k < count; k++)
                    {
                        // Probes were placed at the start position, so the push gathered from
                        // earlier probes is added to each. Without it the same overlap would be
                        // pushed out twice.
                        if (!ContactAt(probes[k] + (t.Position - start), r, other, out var n, out var depth, out var point)) continue;
                        var before = v;
                        if (depth > 0f)
                        {
                            t.Position += n * depth;
                            moved |= depth > 1e-5f;
                        }
                        // An impulse along the normal stops the contact point sinking further; off the centre of
                        // mass it also turns the body (about the axes it may turn about).
                        var arm = point - (t.Position + toCentre);
                        float vn = Vector3.Dot(v + Vector3.Cross(w, arm), n);
                        if (vn < 0f)
                        {
                            var rn = Constrain(Vector3.Cross(arm, n), body.Constraints, RigidbodyConstraints.FreezeRotationX);
                            // The impulse that brings vn to exactly zero. With mass 2, the contact
                            // in line with the centre (rn zero) and vn = -3, j = 3 / 0.5 = 6 and
                            // the velocity gains 6 * 0.5 = 3 along n.
                            float j = -vn / (invMass + rn.LengthSquared() * invInertia);
                            v += n * (j * invMass);
                            w += rn * (j * invInertia);
                            ApplyFriction(body, arm, n, j, (shape.Friction + other.Friction) * 0.5f, invMass, invInertia, ref v, ref w);
                            moved |= j > 1e-6f;
                        }
                        if (n.Y >= GroundNormalY)
                        {
                            body.IsGrounded = true;
                            body.GroundNormal = n;
                        }
                        // The other side's velocity serves the report only; the impulse above
                        // treats the other collider as immovable.
                        var otherVelocity = other.AttachedRigidbody?.Velocity ?? Vector3.Zero;
                        AddContact(shape, other, new ContactPoint(point, n, -depth, shape, other), before - otherVelocity);
                    }
                    if (t.Position != start)
                    {
                        // The push moved the shape, so its core and box are refreshed before the
                        // next collider is tested.
                        shape.SyncPose();
                        shape.BodyCore(out a, out b, out r);
                        box = shape.mBounds;
                    }
                }
            }
            if (!moved) return;
        }
    }

    /// <summary>
    /// Sliding friction at the contact point: its speed along the surface drops by at most friction × the normal
    /// impulse. Off the centre of mass this also turns the body, so a pushed trunk pivots on its foot.
    /// </summary>
    private static void ApplyFriction(Rigidbody body, Vector3 arm, Vector3 n, float normalImpulse, float friction,
        float invMass, float invInertia, ref Vector3 v, ref Vector3 w)
    {
        var vp = v + Vector3.Cross(w, arm);
        var tangent = vp - n * Vector3.Dot(vp, n);
        float speed = tangent.Length();
        if (speed < 1e-6f || friction <= 0f) return;
        var dir = tangent / speed;
        var rt = Constrain(Vector3.Cross(arm, dir), body.Constraints, RigidbodyConstraints.FreezeRotationX);
        // The first term would stop the sliding completely, the second is the most the surface can
        // grip. With mass 1, no turning, sliding speed 2 and friction 0.6, a normal impulse of 5
        // allows 3, so the slide stops; an impulse of 2 allows 1.2 and leaves a speed of 0.8.
        float jt = MathF.Min(speed / (invMass + rt.LengthSquared() * invInertia), friction * normalImpulse);
        v -= dir * (jt * invMass);
        w -= rt * (jt * invInertia);
    }
}
