using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>
/// Quadratic curve points and tangents (the world-map token's path and trail), and a component that draws chained
/// curves, three control points each, into a line every frame.
/// </summary>
public sealed class Bezier : Behaviour
{
    public const int SEGMENT_COUNT = 50;

    public Transform[] controlPoints = Array.Empty<Transform>();
    public LineRenderer? lineRenderer;
    public int curveCount;
    public int layerOrder;

    protected override void Start()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.SortingOrder = layerOrder;
        curveCount = controlPoints.Length / 3;
    }

    protected override void Update() => DrawCurve();

    /// <summary>Writes every curve's points from t = 1/SEGMENT_COUNT to t = 1 into the line.</summary>
    public void DrawCurve()
    {
        if (lineRenderer == null) return;
        var points = new Vector3[controlPoints.Length];
        for (int i = 0; i < points.Length; i++) points[i] = controlPoints[i].Position;
        lineRenderer.SetPositions(ChainedCurveVertices(points));
    }

    /// <summary>A point of the quadratic curve through p0, p1, p2 (the name is kept from the callers).</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The tangent of the quadratic curve at t.</summary>
    public static Vector3 CalculateCubicBezierDir(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        2f * (t - 1f) * p0 + (2f - 4f * t) * p1 + 2f * t * p2;

    /// <summary>num + 1 points of the quadratic curve at t = i / num.</summary>
    public static List<Vector3> GetBezierPointList(int num, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var list = new List<Vector3>(Math.Max(num, 0) + 1);
        if (num <= 0) { list.Add(p0); return list; }
        for (int i = 0; i <= num; i++) list.Add(CalculateCubicBezierPoint((float)i / num, p0, p1, p2));
        return list;
    }

    /// <summary>
    /// The vertices of chained curves, three control points each (a trailing partial set is ignored): every curve
    /// gives SEGMENT_COUNT points from t = 1/SEGMENT_COUNT to t = 1.
    /// </summary>
    public static List<Vector3> ChainedCurveVertices(IReadOnlyList<Vector3> controlPoints)
    {
        int curveCount = controlPoints.Count / 3;
        var list = new List<Vector3>(curveCount * SEGMENT_COUNT);
        for (int i = 0; i < curveCount; i++)
            for (int j = 1; j <= SEGMENT_COUNT; j++)
                list.Add(CalculateCubicBezierPoint((float)j / SEGMENT_COUNT, controlPoints[3 * i], controlPoints[3 * i + 1], controlPoints[3 * i + 2]));
        return list;
    }
}
