/*
 * Static front door to physics: layer masks, gravity and every ray, sphere and overlap query go
 * straight to PhysicsWorld.Current, looked up afresh on each call, so nothing is cached here and a
 * change of current world takes effect at once. Ray queries default to DefaultRaycastLayers while
 * overlap queries default to AllLayers, and both leave triggers out unless asked. The plane and
 * vector helpers at the end touch no world and work on their arguments alone.
 */
using System.Numerics;

namespace Engine;

/// <summary>Queries and settings of the current runtime's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    /// <summary>Layer 2 is left out of the default ray mask so objects can opt out of ordinary rays.</summary>
    public const int IgnoreRaycastLayer = 2;
    /// <summary>
    /// All 32 bits set, so the mask test in Collider.Passes succeeds for every layer.
    /// </summary>
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>
    /// The clamp matters because C# uses only the low five bits of a shift count: unclamped, layer
    /// 32 would wrap round to bit 0. Here 32 gives bit 31 and -3 gives bit 0.
    /// </summary>
    public static int LayerBit(int layer) => 1 << Math.Clamp(layer, 0, 31);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>A ray from start to end; true when something lies between them.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        // The offset goes on as the direction at its full length, with that length as the range.
        // Ends no more than 1e-6 apart have no usable direction, so they return false with a
        // default hit and no query.
        var d = end - start;
        float len = d.Length();
        return len > 1e-6f && PhysicsWorld.Current.Raycast(start, d, out hit, len, layerMask, includeTriggers);
    }

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.RaycastAll(origin, direction, maxDistance, layerMask, includeTriggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, includeTriggers);

    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.OverlapSphere(centre, radius, layerMask, includeTriggers);

    public static bool CheckSphere(Vector3 centre, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.CheckSphere(centre, radius, layerMask, includeTriggers);

    public static void SyncTransforms() => PhysicsWorld.Current.SyncTransforms();

    /// <summary>Where a ray crosses a plane: distance along the ray, false when parallel or behind the origin.</summary>
    public static bool RaycastPlane(Plane plane, Ray ray, out float distance)
    {
        distance = 0f;
        float denom = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(denom) < 1e-8f) return false;
        // Solves Normal · (Origin + t * Direction) + D = 0 for t. For the plane y = 2 (normal up,
        // D = -2) and a ray from y = 5 straight down, denom is -1 and t = -(5 - 2) / -1 = 3. A
        // plane behind the origin returns false but leaves the negative distance in the out value.
        distance = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / denom;
        return distance >= 0f;
    }

    /// <summary>The plane through a point with a normal (the joystick and drag planes are built this way).</summary>
    public static Plane PlaneFrom(Vector3 normal, Vector3 point)
    {
        // The normal may have any length except zero. Normal (0, 2, 0) through (0, 3, 0) becomes
        // (0, 1, 0) with D = -3.
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        // Written as a negated comparison so that a NaN length fails too; the second test rejects
        // infinite lengths, including those from components so large that their squares overflow.
        if (!(len > 1e-9f) || !float.IsFinite(len))
        {
            unit = Vector3.Zero;
            return false;
        }
        unit = v / len;
        return true;
    }
}
