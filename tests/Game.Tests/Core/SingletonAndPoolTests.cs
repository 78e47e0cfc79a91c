/*
 * Checks the three singleton kinds and the object pools. The singleton tests add components to
 * scene objects and watch which one Instance keeps when a second appears or one is destroyed. The
 * pool tests use plain objects and callbacks that record creation and destruction, so reuse shows
 * up as a list that did not grow.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SingletonAndPoolTests
{
    /// <summary>
    /// Instance is static per closed generic type, so these private types share no state with
    /// singletons used elsewhere.
    /// </summary>
    private sealed class SceneThing : SceneSingleton<SceneThing> { }
    private sealed class LongLived : DontDestorySingleton<LongLived> { }

    [Fact]
    public void NewerSceneSingletonReplacesOlderAndOlderDestroyLeavesNewer()
    {
        _ = new HeadlessHost();
        using var log = Log.Capture();
        var first = new SceneObject("First").AddComponent<SceneThing>();
        var second = new SceneObject("Second").AddComponent<SceneThing>();
        Assert.Single(log.Entries, e => e.Message == "Two InstanceSceneThing :: Second");
        Assert.Same(second, SceneThing.Instance);
        Assert.False(first.IsAlive());
        Assert.True(first.SceneObject.IsAlive()); // only the component goes
        // The replaced component's object goes later than its successor arrives; that must not
        // clear Instance, which now belongs to the second.
        first.SceneObject.Destroy();
        Assert.Same(second, SceneThing.Instance);
        Assert.True(SceneThing.IsActive);
        // Deactivating only turns IsActive off; Instance is cleared when the object is destroyed.
        second.SceneObject.SetActive(false);
        Assert.False(SceneThing.IsActive);
        second.SceneObject.Destroy();
        Assert.Null(SceneThing.Instance);
        Assert.False(SceneThing.Exists);
    }

    [Fact]
    public void SecondLongLivedCopyDestroysItsObjectAndFirstSurvivesSceneLoads()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", _ => { });
        var first = new SceneObject("GM").AddComponent<LongLived>();
        var copyObj = new SceneObject("GM2");
        // The reverse of the scene singleton: the newcomer loses, and its whole object is
        // destroyed, not just the component.
        copyObj.AddComponent<LongLived>();
        Assert.False(copyObj.IsAlive());
        Assert.Same(first, LongLived.Instance);
        Assert.True(first.IsInit);
        host.Runtime.Scenes.LoadSceneImmediate("Next");
        Assert.Same(first, LongLived.Instance);
        first.SceneObject.Destroy();
        Assert.Null(LongLived.Instance);
    }

    [Fact]
    public void PlainSingletonIsMadeOnceUntilCleared()
    {
        var a = Singleton<List<int>>.Instance;
        Assert.Same(a, Singleton<List<int>>.Instance);
        Singleton<List<int>>.ClearInstace();
        Assert.NotSame(a, Singleton<List<int>>.Instance);
    }

    /// <summary>
    /// Builds a pool whose callbacks log each object made or destroyed, in order, into the caller's
    /// lists.
    /// </summary>
    private static SimplePool<object> MakePool(int capacity, List<object> created, List<object> destroyed)
    {
        var pool = new SimplePool<object>();
        pool.Reset(_ => { var o = new object(); created.Add(o); return o; }, o => destroyed.Add(o), capacity);
        return pool;
    }

    [Fact]
    public void FullPoolHandsOutNothingOrRecyclesItsOldest()
    {
        var created = new List<object>();
        var destroyed = new List<object>();
        var pool = MakePool(2, created, destroyed);
        var a = pool.Get(false, null);
        var b = pool.Get(false, null);
        // With both objects out, a request without force gets null. With force it takes the
        // oldest, which then moves to the end of EnableObjList, so b is next in line.
        Assert.Null(pool.Get(false, null));
        var again = pool.Get(true, null);
        Assert.Same(a, again);
        Assert.Same(a, pool.EnableObjList[^1]);
        Assert.Equal(2, created.Count);
        Assert.Empty(destroyed);
        Assert.NotNull(b);
    }

    [Fact]
    public void RecycleTwiceIdlesOnceAndGetReusesWithoutCreating()
    {
        var created = new List<object>();
        var pool = MakePool(3, created, new List<object>());
        var a = pool.Get(false, null)!;
        pool.Recycle(a);
        // A second entry in the idle list would let two later callers receive the same object.
        pool.Recycle(a);
        Assert.Single(pool.DisableObjList);
        Assert.Same(a, pool.Get(false, null));
        Assert.Single(created);
    }

    [Fact]
    public void ZeroCapacityPoolWithForceRecycleReturnsNullInsteadOfLooping()
    {
        var pool = MakePool(0, new List<object>(), new List<object>());
        // Nothing may be created and nothing is out to take back, so the forced path must give up.
        Assert.Null(pool.Get(true, null));
    }

    [Fact]
    public void ClearDestroysHandedOutThenIdle_GroupKeepsPoolsRegistered()
    {
        var destroyed = new List<object>();
        var group = new SimplePoolGroup<object>();
        group.Reset(_ => new object(), o => destroyed.Add(o), 5);
        var x = group.Get("bomb", false, null)!;
        var y = group.Get("bomb", false, null)!;
        // Leaves x handed out and y idle, which lets the order of destruction be told apart below.
        group.Recycle(y, "bomb");
        Assert.Single(group.EnableList);
        group.Clear();
        Assert.Equal(new[] { x, y }, destroyed);
        Assert.True(group.ObjPoolDic.ContainsKey("bomb"));
        Assert.Empty(group.EnableList);
    }
}
