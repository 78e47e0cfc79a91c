/*
 * Builds colliders and bodies for physics tests. The shape builders put one collider on a new
 * scene object and return it, and Body then adds a Rigidbody to that same object. No host is
 * started here, so that is left to the caller.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Tests.PhysicsTests;

/// <summary>Builders for small physics scenes on a fresh headless host.</summary>
internal static class PhysicsFixture
{
    public const int GroundLayer = 9;

    /// <summary>
    /// Turns "1,2.5,-3" into a vector, so that test attributes, which cannot hold a Vector3, can
    /// pass one as text. Fewer than three parts throws.
    /// </summary>
    public static Vector3 V(string text)
    {
        var p = text.Split(',');
        return new Vector3(F(p[0]), F(p[1]), F(p[2]));
    }

    /// <summary>
    /// The invariant culture keeps "0.5" meaning one half on machines that write decimals with a
    /// comma.
    /// </summary>
    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    public static GroundCollider Ground(float height = 0f, float size = 100f, int layer = GroundLayer, string name = "Ground")
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(0f, height, 0f);
        var g = obj.AddComponent<GroundCollider>();
        g.Size = new Vector2(size, size);
        return g;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, float yaw = 0f, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        // Position and yaw are relative to the parent; without one they are world values.
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var b = obj.AddComponent<BoxCollider>();
        b.Size = size;
        return b;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var s = obj.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    /// <summary>An upright capsule standing on its object's position (centre at half height).</summary>
    public static CapsuleCollider Capsule(string name, Vector3 feet, float radius, float height, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = feet;
        var c = obj.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        // Lifts the capsule by half its height so that its lowest point is at feet: a height of 2
        // puts the centre 1 above.
        c.Centre = new Vector3(0f, height * 0.5f, 0f);
        return c;
    }

    public static Rigidbody Body(Collider shape, bool gravity = true, bool kinematic = false)
    {
        var rb = shape.SceneObject.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>
    /// Compares the straight-line distance, not each component, and a distance equal to the
    /// tolerance passes.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
