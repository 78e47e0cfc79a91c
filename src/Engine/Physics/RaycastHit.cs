using System.Numerics;

namespace Engine;

/// <summary>Where a ray or sweep met a collider. Only meaningful when the query returned true.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }
    /// <summary>Unit normal of the surface at the point, facing the ray.</summary>
    public Vector3 Normal { get; }
    /// <summary>Distance along the ray's unit direction from its origin.</summary>
    public float Distance { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public override string ToString() => $"hit {Collider?.Name} at {Point} ({Distance:F3})";
}
