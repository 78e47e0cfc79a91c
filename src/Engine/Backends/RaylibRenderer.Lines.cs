using System.Numerics;
using Raylib_cs;

namespace Engine.Backends;

public sealed partial class RaylibRenderer
{
    private readonly List<Vector3> mLinePoints = new();

    /// <summary>Each line as a band through its points, its sides turned towards the eye at every point.</summary>
    private void DrawLines(Camera camera)
    {
        if (mLines.Count == 0) return;
        // By sorting order, stable (an insertion sort in place), so lines of one order keep the order they were
        // collected in and do not flicker.
        for (int i = 1; i < mLines.Count; i++)
        {
            var line = mLines[i];
            int j = i - 1;
            for (; j >= 0 && mLines[j].SortingOrder > line.SortingOrder; j--) mLines[j + 1] = mLines[j];
            mLines[j + 1] = line;
        }
        var eye = camera.Transform.Position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var line in mLines)
        {
            line.GetWorldPositions(mLinePoints);
            var colour = ToRl(line.Color);
            float half = line.Width * 0.5f;
            Vector3 prevLeft = default, prevRight = default;
            for (int i = 0; i < mLinePoints.Count; i++)
            {
                var p = mLinePoints[i];
                var along = mLinePoints[Math.Min(i + 1, mLinePoints.Count - 1)] - mLinePoints[Math.Max(i - 1, 0)];
                var side = Vector3.Cross(along, eye - p);
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * half : camera.Transform.Right * half;
                Vector3 left = p - side, right = p + side;
                if (i > 0)
                {
                    Raylib.DrawTriangle3D(prevLeft, prevRight, right, colour);
                    Raylib.DrawTriangle3D(prevLeft, right, left, colour);
                }
                prevLeft = left;
                prevRight = right;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
