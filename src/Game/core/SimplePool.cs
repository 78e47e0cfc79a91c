/*
 * Objects move between an active list and an idle list: Get takes from idle, or creates while the
 * active count is below capacity, and Recycle moves an object back. The group keeps one such pool
 * per key, plus a flat list of what its pools handed out. Call Reset before the first Get, because
 * without a create function an empty pool returns null. Return a group's object through the group
 * with the key it came from, so that both levels stay in step.
 */
namespace Game.Core;

/// <summary>
/// A pool of reusable objects of fixed capacity. Idle objects are handed out first; a full pool hands out
/// nothing unless asked to recycle its oldest object. The pool never hides or parks objects: the caller does.
/// </summary>
public sealed class SimplePool<T> where T : class
{
    public delegate T? CreateFunc(object? data);
    public delegate void DestroyFunc(T obj);

    private int mPoolCount = 20;
    private readonly List<T> mEnableObjList = new();
    private readonly List<T> mDisableObjList = new();
    private CreateFunc? mCreateFunc;
    private DestroyFunc? mDestroyFunc;

    public int PoolCount => mPoolCount;
    public List<T> EnableObjList => mEnableObjList;
    public List<T> DisableObjList => mDisableObjList;

    public void Reset(CreateFunc? createFunc, DestroyFunc? destroyFunc, int poolCount)
    {
        // Drops the old objects without calling the destroy function, so call Clear first if they
        // need destroying.
        SimpleClear();
        mCreateFunc = createFunc;
        mDestroyFunc = destroyFunc;
        mPoolCount = poolCount;
    }

    public T? Get(bool forceRecycle, object? data)
    {
        while (true)
        {
            T? obj;
            if (mDisableObjList.Count > 0)
            {
                obj = mDisableObjList[0];
                mDisableObjList.RemoveAt(0);
            }
            else if (mEnableObjList.Count >= mPoolCount)
            {
                // A capacity below 1 has nothing to recycle; it hands out nothing rather than looping.
                if (!forceRecycle || mEnableObjList.Count == 0) return null;
                // The front of the active list is the oldest, since Get appends. With capacity 2
                // and A, B active, A goes idle, the next pass takes it, and the list becomes B, A.
                Recycle(mEnableObjList[0]);
                continue;
            }
            else
            {
                // Only a newly created object sees data; a reused one comes back as it was left.
                obj = mCreateFunc?.Invoke(data);
                if (obj == null) return null;
            }
            mEnableObjList.Add(obj);
            return obj;
        }
    }

    public void Recycle(T t)
    {
        mEnableObjList.Remove(t);
        // Stops a second Recycle of the same object from listing it twice, which would hand it to
        // two callers.
        if (mDisableObjList.Contains(t)) return;
        // Both counts exclude t here, as it has left the active list and is not yet idle.
        if (mPoolCount < mDisableObjList.Count + mEnableObjList.Count)
        {
            mDestroyFunc?.Invoke(t);
            return;
        }
        mDisableObjList.Add(t);
    }

    public void SimpleClear()
    {
        mEnableObjList.Clear();
        mDisableObjList.Clear();
    }

    public void Clear()
    {
        if (mDestroyFunc != null)
        {
            // Iterates over copies, so a destroy function that calls back into Recycle cannot
            // break the loop.
            foreach (var t in mEnableObjList.ToArray()) mDestroyFunc(t);
            foreach (var t in mDisableObjList.ToArray()) mDestroyFunc(t);
        }
        SimpleClear();
    }
}

/// <summary>A set of pools keyed by name, made on first use with the group's functions and capacity.</summary>
public sealed class SimplePoolGroup<T> where T : class
{
    private readonly Dictionary<string, SimplePool<T>> mObjPoolDic = new();
    private readonly List<T> mEnableList = new();
    private int mPoolCount = 20;
    private SimplePool<T>.CreateFunc? mCreateFunc;
    private SimplePool<T>.DestroyFunc? mDestroyFunc;

    public Dictionary<string, SimplePool<T>> ObjPoolDic => mObjPoolDic;
    public List<T> EnableList => mEnableList;

    public void Reset(SimplePool<T>.CreateFunc? createFunc, SimplePool<T>.DestroyFunc? destroyFunc, int poolCount)
    {
        // Pools that already exist keep their earlier functions and capacity; only keys first used
        // afterwards get these.
        mCreateFunc = createFunc;
        mDestroyFunc = destroyFunc;
        mPoolCount = poolCount;
    }

    public T? Get(string poolKey, bool forceRecycle, object? data)
    {
        if (!mObjPoolDic.TryGetValue(poolKey, out var pool))
        {
            pool = new SimplePool<T>();
            pool.Reset(mCreateFunc, mDestroyFunc, mPoolCount);
            mObjPoolDic[poolKey] = pool;
        }
        var obj = pool.Get(forceRecycle, data);
        if (obj != null) mEnableList.Add(obj);
        return obj;
    }

    public void Recycle(T t, string poolKey)
    {
        mEnableList.Remove(t);
        if (mObjPoolDic.TryGetValue(poolKey, out var pool)) pool.Recycle(t);
    }

    public void Clear()
    {
        foreach (var pool in mObjPoolDic.Values) pool.Clear();
        mEnableList.Clear();
    }
}
