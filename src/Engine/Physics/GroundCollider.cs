using System.Numerics;

namespace Engine;

/// <summary>
/// The ground of a map: a solid under a surface over a rectangle centred on the object (plus <see cref="Centre"/>),
/// either flat at the object's height or a height field for low hills. Only the object's position is used (the
/// ground does not turn or scale). Rays hit it from above only; a point under the surface is inside.
/// </summary>
public sealed class GroundCollider : Collider
{
    private Vector3 mCentre;
    private Vector2 mSize = new(100f, 100f);
    private HeightField? mField;
    private Vector3 mBase;
    private Vector2 mMin;

    /// <summary>How far below the lowest surface point the solid reaches.</summary>
    public const float Depth = 5f;

    public Vector3 Centre { get => mCentre; set { mCentre = value; MarkShapeChanged(); } }

    /// <summary>Extent along x and z. Setting a height field sets it from the grid.</summary>
    public Vector2 Size
    {
        get => mSize;
        set { mSize = Vector2.Max(value, Vector2.Zero); MarkShapeChanged(); }
    }

    public bool IsHeightField => mField != null;

    /// <summary>
    /// Heights (metres above the base) at grid points [x, z], cellSize apart; the grid covers the rectangle.
    /// A grid smaller than 2 x 2 or a cell size not above zero makes the ground flat again.
    /// </summary>
    public void SetHeightField(float[,]? heights, float cellSize)
    {
        if (heights == null || heights.GetLength(0) < 2 || heights.GetLength(1) < 2 || !(cellSize > 0f) || !float.IsFinite(cellSize))
        {
            if (heights != null) Log.Warning($"{Name}: height field needs at least 2 x 2 points and a cell size above 0; the ground stays flat");
            mField = null;
            MarkShapeChanged();
            return;
        }
        mField = new HeightField(heights, cellSize, out int bad);
        if (bad > 0) Log.Warning($"{Name}: {bad} height field values were not numbers and read as 0");
        mSize = new Vector2((heights.GetLength(0) - 1) * cellSize, (heights.GetLength(1) - 1) * cellSize);
        MarkShapeChanged();
    }

    internal override Vector3 CoreCentre => new(mBase.X, mBase.Y + (mField?.Min ?? 0f) - 0.5f, mBase.Z);

    internal override void UpdateWorldShape(Matrix4x4 world, Quaternion rotation, Vector3 lossyScale)
    {
        mBase = world.Translation + mCentre;
        mMin = new Vector2(mBase.X - mSize.X * 0.5f, mBase.Z - mSize.Y * 0.5f);
        CoreRadius = 0f;
        float lo = mField?.Min ?? 0f, hi = mField?.Max ?? 0f;
        mBounds = new Bounds(new Vector3(mMin.X, mBase.Y + lo - Depth, mMin.Y),
            new Vector3(mMin.X + mSize.X, mBase.Y + hi, mMin.Y + mSize.Y));
    }

    private bool InRect(float x, float z) =>
        x >= mMin.X && z >= mMin.Y && x <= mMin.X + mSize.X && z <= mMin.Y + mSize.Y;

    /// <summary>World height of the surface at (x, z), clamped to the rectangle.</summary>
    public float HeightAt(float x, float z) => SurfaceAt(x, z, out _);

    private float SurfaceAt(float x, float z, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        return mField == null ? mBase.Y : mBase.Y + mField.Height(x - mMin.X, z - mMin.Y, out normal);
    }

    private float SurfaceAt(float x, float z) => mField == null ? mBase.Y : mBase.Y + mField.Height(x - mMin.X, z - mMin.Y);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        if (mField == null)
        {
            if (direction.Y >= -1e-9f || origin.Y <= mBase.Y) return false;
            distance = (mBase.Y - origin.Y) / direction.Y;
            var p = origin + direction * distance;
            return distance <= maxDistance && InRect(p.X, p.Z);
        }
        float horizontal = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        if (horizontal < 1e-6f)
        {
            // Straight down (ground checks, placement, baking): the surface height answers it at once.
            float surface = SurfaceAt(origin.X, origin.Z, out normal);
            distance = origin.Y - surface;
            return direction.Y < 0f && InRect(origin.X, origin.Z) && distance > 0f && distance <= maxDistance;
        }
        return March(mField, origin, direction, horizontal, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// A slanted ray over the height field: strides as long as the slope bound proves nothing can rise to meet
    /// the ray (at least half a cell), then bisects the step where it dips under.
    /// </summary>
    private bool March(HeightField field, Vector3 origin, Vector3 direction, float horizontal, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        float t0 = 0f, t1 = maxDistance;
        var b = mBounds;
        if (!ShapeMath.ClipToBox(origin, direction, b.Min, b.Max, ref t0, ref t1)) return false;
        float above = Above(origin, direction, t0);
        if (above <= 0f) return false;
        float rate = MathF.Abs(direction.Y) + field.MaxGradient * horizontal;
        float minStep = field.Cell * 0.5f / horizontal;
        float prev = t0;
        while (prev < t1)
        {
            float t = MathF.Min(prev + MathF.Max(minStep, above / rate), t1);
            float next = Above(origin, direction, t);
            if (next <= 0f)
            {
                float lo = prev, hi = t;
                for (int i = 0; i < 24; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Above(origin, direction, mid) > 0f) lo = mid; else hi = mid;
                }
                distance = hi;
                var p = origin + direction * hi;
                SurfaceAt(p.X, p.Z, out normal);
                return true;
            }
            prev = t;
            above = next;
        }
        return false;
    }

    private float Above(Vector3 o, Vector3 d, float t)
    {
        var p = o + d * t;
        return p.Y - SurfaceAt(p.X, p.Z);
    }

    internal override Vector3 ClosestPointOnCore(Vector3 point)
    {
        float cx = Math.Clamp(point.X, mMin.X, mMin.X + mSize.X), cz = Math.Clamp(point.Z, mMin.Y, mMin.Y + mSize.Y);
        float h = SurfaceAt(cx, cz, out var n);
        if (!InRect(point.X, point.Z)) return new Vector3(cx, Math.Clamp(point.Y, mBounds.Min.Y, h), cz);
        if (point.Y <= h) return point;
        // The tangent plane gives the true distance on gentle slopes, which sweeps and contacts need.
        var s = new Vector3(point.X, h, point.Z);
        return point - n * Vector3.Dot(point - s, n);
    }

    internal override Vector3 PushOut(Vector3 point, out float depth)
    {
        float h = SurfaceAt(point.X, point.Z, out var n);
        depth = MathF.Max(0f, (h - point.Y) * n.Y);
        return n;
    }
}
