/*
 * Two parallel arrays hold an implicit binary tree in which the children of slot i sit at 2i+1 and
 * 2i+2 and no key is below its parent's, so the cheapest cell is in slot 0.
 */
namespace Engine;

/// <summary>A binary min-heap of cell indices by cost, for the path search (duplicates allowed, stale ones skipped).</summary>
internal sealed class CellHeap
{
    private int[] mCells = new int[256];
    private float[] mKeys = new float[256];
    private int mCount;

    public int Count => mCount;

    /// <summary>
    /// The arrays keep their grown size for the next search.
    /// </summary>
    public void Clear() => mCount = 0;

    public void Push(int cell, float key)
    {
        if (mCount == mCells.Length)
        {
            Array.Resize(ref mCells, mCount * 2);
            Array.Resize(ref mKeys, mCount * 2);
        }
        int i = mCount++;
        // Larger parents move down into the gap until the new key fits.
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (mKeys[parent] <= key) break;
            mCells[i] = mCells[parent];
            mKeys[i] = mKeys[parent];
            i = parent;
        }
        mCells[i] = cell;
        mKeys[i] = key;
    }

    /// <summary>
    /// Needs Count above 0. The last entry refills the gap left at the top, sinking below smaller
    /// children.
    /// </summary>
    public int Pop()
    {
        int top = mCells[0];
        int cell = mCells[--mCount];
        float key = mKeys[mCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= mCount) break;
            if (child + 1 < mCount && mKeys[child + 1] < mKeys[child]) child++;
            if (mKeys[child] >= key) break;
            mCells[i] = mCells[child];
            mKeys[i] = mKeys[child];
            i = child;
        }
        if (mCount > 0)
        {
            mCells[i] = cell;
            mKeys[i] = key;
        }
        return top;
    }
}
