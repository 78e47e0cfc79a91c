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

    // Touches and the handler list are reused from step to step, and a collision record is made only for a side
    // that has a handler to hear it, so resting contacts cost no allocation.
    private readonly Stack<Touch> mSpareTouches = new();
    private readonly List<Component> mHandlers = new();

    private void BeginContacts()
    {
        (mTouches, mLastTouches) = (mLastTouches, mTouches);
        foreach (var touch in mTouches.Values)
        {
            touch.Points.Clear();
            mSpareTouches.Push(touch);
        }
        mTouches.Clear();
    }

    private void AddContact(Collider self, Collider other, ContactPoint point, Vector3 relativeVelocity)
    {
        var key = (self.mId, other.mId);
        if (!mTouches.TryGetValue(key, out var touch))
        {
            if (mSpareTouches.TryPop(out var spare))
            {
                spare.Self = self;
                spare.Other = other;
                spare.RelativeVelocity = relativeVelocity;
                touch = spare;
            }
            else
            {
                touch = new Touch { Self = self, Other = other, RelativeVelocity = relativeVelocity };
            }
            mTouches[key] = touch;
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

    private void SendCollision(Touch touch, ContactPhase phase)
    {
        if (HearsCollisions(touch.Self))
        {
            var mine = new Collision(touch.Self, touch.Other, touch.RelativeVelocity, new List<ContactPoint>(touch.Points));
            NotifyCollision(touch.Self, mine, phase);
        }
        if (HearsCollisions(touch.Other))
        {
            var mirrored = new List<ContactPoint>(touch.Points.Count);
            foreach (var p in touch.Points) mirrored.Add(new ContactPoint(p.Point, -p.Normal, p.Separation, touch.Other, touch.Self));
            NotifyCollision(touch.Other, new Collision(touch.Other, touch.Self, -touch.RelativeVelocity, mirrored), phase);
        }
    }

    private static bool HearsCollisions(Collider c)
    {
        if (!c.SceneObject.Alive) return false;
        if (HasCollisionHandler(c.SceneObject)) return true;
        var body = c.AttachedRigidbody;
        return body != null && body.SceneObject != c.SceneObject && HasCollisionHandler(body.SceneObject);
    }

    private static bool HasCollisionHandler(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ICollisionHandler && Hears(components[i])) return true;
        return false;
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

    private void SendTrigger(Collider trigger, Collider other, ContactPhase phase)
    {
        NotifyTrigger(trigger, other, phase);
        NotifyTrigger(other, trigger, phase);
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
    private void NotifyCollision(Collider c, Collision collision, ContactPhase phase)
    {
        if (!c.SceneObject.Alive) return;
        NotifyCollision(c.SceneObject, collision, phase);
        var body = c.AttachedRigidbody;
        if (body != null && body.SceneObject != c.SceneObject) NotifyCollision(body.SceneObject, collision, phase);
    }

    private void NotifyCollision(SceneObject obj, Collision collision, ContactPhase phase)
    {
        if (!Handlers(obj)) return;
        foreach (var component in mHandlers)
        {
            if (component is not ICollisionHandler h || !Hears(component)) continue;
            try { Deliver(h, collision, phase); }
            catch (Exception e) { LogHandlerFailure(obj, component, e); }
        }
    }

    private void NotifyTrigger(Collider c, Collider other, ContactPhase phase)
    {
        if (!c.SceneObject.Alive) return;
        NotifyTrigger(c.SceneObject, other, phase);
        var body = c.AttachedRigidbody;
        if (body != null && body.SceneObject != c.SceneObject) NotifyTrigger(body.SceneObject, other, phase);
    }

    private void NotifyTrigger(SceneObject obj, Collider other, ContactPhase phase)
    {
        if (!Handlers(obj)) return;
        foreach (var component in mHandlers)
        {
            if (component is not ITriggerHandler h || !Hears(component)) continue;
            try { Deliver(h, other, phase); }
            catch (Exception e) { LogHandlerFailure(obj, component, e); }
        }
    }

    /// <summary>A copy of the object's components to call, so a handler may add or remove components.</summary>
    private bool Handlers(SceneObject obj)
    {
        mHandlers.Clear();
        if (!obj.ActiveInHierarchy) return false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) mHandlers.Add(components[i]);
        return true;
    }

    private static bool Hears(Component c) => c.mAlive && (c is not Behaviour b || b.IsActiveAndEnabled);

    private static void LogHandlerFailure(SceneObject obj, Component handler, Exception e) =>
        Log.Error($"{obj.Name}.{handler.GetType().Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
