using System.Numerics;

namespace Engine;

/// <summary>
/// Heights on a square grid, interpolated bilinearly; coordinates are metres from the grid's first point.
/// Kept flat in one array, with the steepest gradient, so rays can stride safely over it.
/// </summary>
internal sealed class HeightField
{
    private readonly float[] mHeights;

    /// <summary>Copies the heights; values that are not numbers read as 0 and are counted in <paramref name="bad"/>.</summary>
    public HeightField(float[,] heights, float cellSize, out int bad)
    {
        CountX = heights.GetLength(0);
        CountZ = heights.GetLength(1);
        Cell = cellSize;
        mHeights = new float[CountX * CountZ];
        bad = 0;
        Min = float.PositiveInfinity;
        Max = float.NegativeInfinity;
        for (int z = 0; z < CountZ; z++)
            for (int x = 0; x < CountX; x++)
            {
                float h = heights[x, z];
                if (!float.IsFinite(h)) { h = 0f; bad++; }
                mHeights[x + z * CountX] = h;
                Min = MathF.Min(Min, h);
                Max = MathF.Max(Max, h);
            }
        float steepest = 0f;
        for (int z = 0; z < CountZ; z++)
            for (int x = 0; x < CountX; x++)
            {
                float h = At(x, z);
                if (x + 1 < CountX) steepest = MathF.Max(steepest, MathF.Abs(At(x + 1, z) - h));
                if (z + 1 < CountZ) steepest = MathF.Max(steepest, MathF.Abs(At(x, z + 1) - h));
            }
        // Bilinear patches can be steeper along a diagonal than along either edge; two edges bound it.
        MaxGradient = 2f * steepest / cellSize;
    }

    public int CountX { get; }
    public int CountZ { get; }
    public float Cell { get; }
    public float Min { get; }
    public float Max { get; }
    /// <summary>No slope of the surface is steeper than this (rise per metre).</summary>
    public float MaxGradient { get; }

    private float At(int x, int z) => mHeights[x + z * CountX];

    private void Locate(float x, float z, out int ix, out int iz, out float u, out float v)
    {
        float fx = Math.Clamp(x / Cell, 0f, CountX - 1), fz = Math.Clamp(z / Cell, 0f, CountZ - 1);
        ix = Math.Min((int)fx, CountX - 2);
        iz = Math.Min((int)fz, CountZ - 2);
        u = fx - ix;
        v = fz - iz;
    }

    public float Height(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float u, out float v);
        int i = ix + iz * CountX;
        return mHeights[i] * (1 - u) * (1 - v) + mHeights[i + 1] * u * (1 - v) +
               mHeights[i + CountX] * (1 - u) * v + mHeights[i + CountX + 1] * u * v;
    }

    public float Height(float x, float z, out Vector3 normal)
    {
        Locate(x, z, out int ix, out int iz, out float u, out float v);
        int i = ix + iz * CountX;
        float h00 = mHeights[i], h10 = mHeights[i + 1], h01 = mHeights[i + CountX], h11 = mHeights[i + CountX + 1];
        float dhdx = ((h10 - h00) * (1 - v) + (h11 - h01) * v) / Cell;
        float dhdz = ((h01 - h00) * (1 - u) + (h11 - h10) * u) / Cell;
        normal = Vector3.Normalize(new Vector3(-dhdx, 1f, -dhdz));
        return h00 * (1 - u) * (1 - v) + h10 * u * (1 - v) + h01 * (1 - u) * v + h11 * u * v;
    }
}
