using System.Numerics;

namespace Engine;

public sealed partial class PhysicsWorld
{
    private sealed class Touch
    {
        public required Collider Self;
        public required Collider Other;
        public Vector3 RelativeVelocity;
        public readonly List<ContactPoint> Points = new();
    }

    private const int MaxPointsPerTouch = 4;
    private Dictionary<(int, int), Touch> mTouches = new();
    private Dictionary<(int, int), Touch> mLastTouches = new();
    private HashSet<(Collider Trigger, Collider Other)> mInside = new();
    private HashSet<(Collider Trigger, Collider Other)> mWasInside = new();

    private void BeginContacts()
    {
        (mTouches, mLastTouches) = (mLastTouches, mTouches);
        mTouches.Clear();
    }

    private void AddContact(Collider self, Collider other, ContactPoint point, Vector3 relativeVelocity)
    {
        var key = (self.mId, other.mId);
        if (!mTouches.TryGetValue(key, out var touch))
        {
            mTouches[key] = touch = new Touch { Self = self, Other = other, RelativeVelocity = relativeVelocity };
        }
        // Resting contacts come back every pass; a few points describe a touch well enough.
        if (touch.Points.Count < MaxPointsPerTouch) touch.Points.Add(point);
    }

    private void DispatchContacts()
    {
        foreach (var (key, touch) in mTouches)
        {
            bool stay = mLastTouches.ContainsKey(key);
            SendCollision(touch, stay ? ContactPhase.Stay : ContactPhase.Enter);
        }
        foreach (var (key, touch) in mLastTouches)
            if (!mTouches.ContainsKey(key)) SendCollision(touch, ContactPhase.Exit);
    }

    private enum ContactPhase { Enter, Stay, Exit }

    private static void SendCollision(Touch touch, ContactPhase phase)
    {
        var mine = new Collision(touch.Self, touch.Other, touch.RelativeVelocity, touch.Points);
        var mirrored = touch.Points.ConvertAll(p => new ContactPoint(p.Point, -p.Normal, p.Separation, touch.Other, touch.Self));
        var theirs = new Collision(touch.Other, touch.Self, -touch.RelativeVelocity, mirrored);
        ForEachHandler<ICollisionHandler>(touch.Self, h => Deliver(h, mine, phase));
        ForEachHandler<ICollisionHandler>(touch.Other, h => Deliver(h, theirs, phase));
    }

    private static void Deliver(ICollisionHandler h, Collision c, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter: h.OnCollisionEnter(c); break;
            case ContactPhase.Stay: h.OnCollisionStay(c); break;
            default: h.OnCollisionExit(c); break;
        }
    }

    /// <summary>
    /// Trigger pairs: a trigger and another collider that overlap, where at least one of the two moves with a
    /// rigid body (static scenery sitting in a trigger is no news). Enter, then stay each step, then exit.
    /// </summary>
    private void UpdateTriggers()
    {
        (mInside, mWasInside) = (mWasInside, mInside);
        mInside.Clear();
        // Handlers run only after the pairs are known, so the collider list cannot change under this loop.
        for (int t = 0; t < mColliders.Count; t++)
        {
            var trigger = mColliders[t];
            if (!trigger.IsTrigger) continue;
            var box = trigger.mBounds;
            foreach (var other in Gather(box.Min, box.Max))
            {
                if (other == trigger || other.SceneObject == trigger.SceneObject) continue;
                if (other.IsTrigger && other.mId < trigger.mId) continue;
                var rbA = trigger.AttachedRigidbody;
                var rbB = other.AttachedRigidbody;
                if ((rbA == null && rbB == null) || rbA == rbB) continue;
                if (Overlaps(trigger, other)) mInside.Add((trigger, other));
            }
        }
        foreach (var pair in mInside)
        {
            var phase = mWasInside.Contains(pair) ? ContactPhase.Stay : ContactPhase.Enter;
            SendTrigger(pair.Trigger, pair.Other, phase);
        }
        foreach (var pair in mWasInside)
            if (!mInside.Contains(pair)) SendTrigger(pair.Trigger, pair.Other, ContactPhase.Exit);
    }

    private static void SendTrigger(Collider trigger, Collider other, ContactPhase phase)
    {
        ForEachHandler<ITriggerHandler>(trigger, h => Deliver(h, other, phase));
        ForEachHandler<ITriggerHandler>(other, h => Deliver(h, trigger, phase));
    }

    private static void Deliver(ITriggerHandler h, Collider other, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter: h.OnTriggerEnter(other); break;
            case ContactPhase.Stay: h.OnTriggerStay(other); break;
            default: h.OnTriggerExit(other); break;
        }
    }

    /// <summary>
    /// Calls the handlers on the collider's object and, when a body on a parent carries it, on the body's object;
    /// only behaviours that are active and enabled hear it, and a failing handler is logged.
    /// </summary>
    private static void ForEachHandler<T>(Collider c, Action<T> call) where T : class
    {
        if (!c.SceneObject.Alive) return;
        Notify(c.SceneObject, call);
        var body = c.AttachedRigidbody;
        if (body != null && body.SceneObject != c.SceneObject) Notify(body.SceneObject, call);
    }

    private static void Notify<T>(SceneObject obj, Action<T> call) where T : class
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var h in obj.GetComponents<T>())
        {
            if (h is Behaviour b && !b.IsActiveAndEnabled) continue;
            Runtime.Guard($"{obj.Name}.{h.GetType().Name}", () => call(h));
        }
    }
}
