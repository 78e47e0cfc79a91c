/*
 * Checks the timing, merging and failure answers of the static load queue in
 * ParvoSimpleBundleTool. A request waits in the queue, moves to LoadingBundleList when a pump
 * starts it, and leaves that list when its callbacks are answered. The fixture supplies a
 * controller that pumps once per frame, and its Request writes each answer into Finished or
 * Failed, so tests step frames and compare the lists. Queue and list are static, so a test must
 * create its fixture first, which resets them.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Loading;

public sealed class LoadQueueTests
{
    [Fact]
    public void AssetUnderGroupAndNameIsServedBeforeTheCallReturns()
    {
        var f = new LoadQueueFixture();
        // Registered as group/name, the path the request asks for first. The other tests register
        // the bare name, which misses that lookup and sends the request through the queue.
        LoadQueueFixture.RegisterModel("Model/QueueTest_Direct");
        var request = f.Request("QueueTest_Direct", "Model", "direct");
        // Null means that nothing was queued, so there is no request to cancel. The callback has
        // already run, without a single frame.
        Assert.Null(request);
        Assert.Equal(new[] { "direct" }, f.FinishedNames);
        Assert.IsType<SceneObject>(f.Finished[0].Obj);
        Assert.Equal(0, ParvoSimpleBundleTool.QueuedCount);
    }

    [Fact]
    public void OneRequestStartsPerFrameAndIsDeliveredInALaterFrame()
    {
        var f = new LoadQueueFixture();
        foreach (var name in new[] { "QueueTest_A", "QueueTest_B", "QueueTest_C" }) LoadQueueFixture.RegisterModel(name);
        foreach (var name in new[] { "QueueTest_A", "QueueTest_B", "QueueTest_C" }) Assert.NotNull(f.Request(name, "Npc", name));
        Assert.Equal(3, ParvoSimpleBundleTool.QueuedCount);

        // Sampled after each frame. In frame 2 A is delivered and B starts, so one load stays in
        // flight until frame 4 delivers C with nothing left to start.
        var queued = new List<int>();
        var inFlight = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            f.Host.RunFrame();
            queued.Add(ParvoSimpleBundleTool.QueuedCount);
            inFlight.Add(ParvoSimpleBundleTool.LoadingBundleList.Count);
        }

        Assert.Equal(new[] { 2, 1, 0, 0 }, queued);
        Assert.Equal(new[] { 1, 1, 1, 0 }, inFlight);
        Assert.Equal(new[] { "QueueTest_A", "QueueTest_B", "QueueTest_C" }, f.FinishedNames);
        // Started in frames 1, 2, 3; each delivered one frame after its start.
        Assert.Equal(new[] { 2, 3, 4 }, f.Finished.Select(x => x.Frame));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IdenticalRequestsInFlightAreMergedAndServedByOneRead(bool texture)
    {
        var f = new LoadQueueFixture();
        string name = texture ? "QueueTest_Pic" : "QueueTest_Wolf";
        // A texture is handed to both callers as the same object, while a model is built anew for
        // each.
        var shared = new RenderTexture(4, 4);
        if (texture) Resources.Register(name, () => shared);
        else LoadQueueFixture.RegisterModel(name);
        f.Request(name, "LightMap", "first");
        // The slashes around the group are ignored, so both requests have the same key and can
        // merge.
        f.Request(name, "/LightMap/", "second");

        f.Host.RunFrame(); // the first starts
        Assert.Empty(f.Finished);
        f.Host.RunFrame(); // the second merges; the first's read serves both
        // A merged caller is answered before the one whose read served it.
        Assert.Equal(new[] { "second", "first" }, f.FinishedNames);
        Assert.All(f.Finished, x => Assert.Equal(2, x.Frame));
        if (texture) Assert.All(f.Finished, x => Assert.Same(shared, x.Obj));
        else Assert.NotSame(f.Finished[0].Obj, f.Finished[1].Obj);
        Assert.Empty(ParvoSimpleBundleTool.LoadingBundleList);

        // The same asset asked for after it was served is a load of its own.
        f.Request(name, "LightMap", "third");
        f.Host.RunFrames(2);
        Assert.Equal(new[] { "second", "first", "third" }, f.FinishedNames);
    }

    [Fact]
    public void FailedLoadAnswersEveryMergedCallerAndLeavesNoStaleCallback()
    {
        var f = new LoadQueueFixture();
        // Nothing is registered under this name yet, so the read finds no asset and fails.
        f.Request("QueueTest_Missing", "Npc", "reader");
        f.Request("QueueTest_Missing", "Npc", "merged");
        f.Host.RunFrames(2);
        Assert.Equal(new[] { "merged", "reader" }, f.Failed);
        Assert.Empty(ParvoSimpleBundleTool.LoadingBundleList);

        // A later successful load of the same key calls back only its own caller.
        LoadQueueFixture.RegisterModel("QueueTest_Missing");
        // If the failed load had left its callbacks behind, "merged" or "reader" would be answered
        // again here.
        f.Request("QueueTest_Missing", "Npc", "later");
        f.Host.RunFrames(2);
        Assert.Equal(new[] { "later" }, f.FinishedNames);
    }

    [Fact]
    public void LeavingASceneEmptiesQueueAndLoadsInFlightWithoutCallbacks()
    {
        var f = new LoadQueueFixture();
        foreach (var name in new[] { "QueueTest_S1", "QueueTest_S2" }) LoadQueueFixture.RegisterModel(name);
        f.Request("QueueTest_S1", "Npc", "s1");
        f.Request("QueueTest_S1", "Npc", "s1 again");
        f.Request("QueueTest_S2", "Npc", "s2");
        // Starts s1 only. The repeated s1 and s2 are still queued, so the clean-up meets loads in
        // both places.
        f.Host.RunFrame();
        Assert.Single(ParvoSimpleBundleTool.LoadingBundleList);

        ParvoSimpleBundleTool.CleanmLoadBundleList();
        Assert.Equal(0, ParvoSimpleBundleTool.QueuedCount);
        Assert.Empty(ParvoSimpleBundleTool.LoadingBundleList);
        // With the frame already run this makes four, enough for all three requests to have been
        // answered had they survived.
        f.Host.RunFrames(3);
        Assert.Empty(f.Finished);
        Assert.Empty(f.Failed);
    }

    [Fact]
    public void HostDestroyedMidLoadDoesNotHoldTheInFlightListForever()
    {
        var f = new LoadQueueFixture();
        LoadQueueFixture.RegisterModel("QueueTest_Orphan");
        f.Request("QueueTest_Orphan", "Npc", "orphan");
        f.Host.RunFrame();
        // Same key as the load in flight, but no frame runs before the controller dies, so it is
        // still queued and not yet merged.
        f.Request("QueueTest_Orphan", "Npc", "merged");
        f.Pump.SceneObject.Destroy();
        // Checked without running a frame: destroying the host must answer its load as failed at
        // once. A dead entry left in the list would swallow later requests for the same key.
        Assert.Empty(ParvoSimpleBundleTool.LoadingBundleList);
        Assert.Equal(new[] { "orphan" }, f.Failed);

        // A new controller serves the key again instead of merging it into the dead load.
        new SceneObject("Controller2").AddComponent<PumpHost>();
        f.Host.RunFrames(2);
        Assert.Equal(new[] { "merged" }, f.FinishedNames);
    }

    [Fact]
    public void RequestTakenByAnInactiveHostIsAnsweredAsFailed()
    {
        var f = new LoadQueueFixture();
        LoadQueueFixture.RegisterModel("QueueTest_Inactive");
        f.Request("QueueTest_Inactive", "Npc", "lost");
        f.Pump.SceneObject.SetActive(false);
        // An inactive controller gets no Update, so the pump is called by hand with it. The
        // request leaves the queue, cannot be carried out on that host, and must still be
        // answered.
        ParvoSimpleBundleTool.LoadBundleListUpdate(f.Pump);
        f.Host.RunFrames(2);
        Assert.Equal(0, ParvoSimpleBundleTool.QueuedCount);
        Assert.Empty(f.Finished);
        Assert.Equal(new[] { "lost" }, f.Failed);
    }

    [Fact]
    public void HeldPumpStartsNothingUntilReleased()
    {
        var f = new LoadQueueFixture();
        LoadQueueFixture.RegisterModel("QueueTest_Held");
        f.Request("QueueTest_Held", "Npc", "held");
        // While this is false the pump leaves the queue alone, however many frames pass. The flag
        // is static, so it has to be set back for the queue to move again.
        ParvoSimpleBundleTool.IsCanUnloadBundle = false;
        f.Host.RunFrames(3);
        Assert.Equal(1, ParvoSimpleBundleTool.QueuedCount);
        ParvoSimpleBundleTool.IsCanUnloadBundle = true;
        // One frame to start the load and one to deliver it.
        f.Host.RunFrames(2);
        Assert.Equal(new[] { "held" }, f.FinishedNames);
    }

    [Fact]
    public void CancellingRemovesOnlyAQueuedRequest()
    {
        var f = new LoadQueueFixture();
        foreach (var name in new[] { "QueueTest_K1", "QueueTest_K2" }) LoadQueueFixture.RegisterModel(name);
        var first = f.Request("QueueTest_K1", "Npc", "k1")!;
        var second = f.Request("QueueTest_K2", "Npc", "k2")!;
        f.Host.RunFrame(); // k1 has started
        // Neither call may change the queue: -1 matches no request, and k1 has already left the
        // queue, so it is still delivered at the end.
        ParvoSimpleBundleTool.RemoveFromLoadBundleList(-1);
        ParvoSimpleBundleTool.RemoveFromLoadBundleList(first.ID);
        Assert.Equal(1, ParvoSimpleBundleTool.QueuedCount);
        ParvoSimpleBundleTool.RemoveFromLoadBundleList(second.ID);
        Assert.Equal(0, ParvoSimpleBundleTool.QueuedCount);
        f.Host.RunFrames(3);
        Assert.Equal(new[] { "k1" }, f.FinishedNames);
    }

    [Fact]
    public void ClearedCallbackSilencesAHeldRequest()
    {
        var f = new LoadQueueFixture();
        LoadQueueFixture.RegisterModel("QueueTest_Quiet");
        var request = f.Request("QueueTest_Quiet", "Npc", "quiet")!;
        f.Host.RunFrame();
        // Cleared between start and delivery. The read still completes and leaves the in-flight
        // list; only the answer is dropped.
        request.OnLoadFinished = null;
        f.Host.RunFrame();
        Assert.Empty(f.Finished);
        Assert.Empty(ParvoSimpleBundleTool.LoadingBundleList);
    }

    [Fact]
    public void KeysHaveThePackagePathFormAndIgnoreGroupSlashes()
    {
        // Created only for its resets; the keys themselves need no queue or frames.
        _ = new LoadQueueFixture();
        string key = ParvoSimpleBundleTool.GetLocalUrl("Model", "Player_0_S");
        Assert.Equal(ParvoSimpleBundleTool.StreamingAssetsPath + "/Bundle/Model/Player_0_S.bundle", key);
        // Both spellings of the group must give one key, since requests are merged by it.
        Assert.Equal(key, ParvoSimpleBundleTool.GetLocalUrl("/Model/", "Player_0_S"));
        Assert.Equal(ParvoSimpleBundleTool.PersistentDataPath + "/Bundle", ParvoSimpleBundleTool.GetLocalPathRoot());
    }
}
