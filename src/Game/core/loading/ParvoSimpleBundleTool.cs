using System.Collections;
using System.Text;
using Engine;

namespace Game.Core;

/// <summary>
/// The load queue of named assets. A request is served at once when its asset lies under group + "/" + name;
/// otherwise it is queued, and every scene controller's frame starts at most one queued request as a routine on
/// itself. The routine waits a frame, reads the asset and calls back every caller that asked for the same key
/// meanwhile (those first, in order of arrival). Keys have the form of asset-package paths, but no package file is
/// ever opened: they only recognise identical requests and count loads in flight.
/// </summary>
public static partial class ParvoSimpleBundleTool
{
    public delegate void OnLoadBundleFinish(object? obj, object?[]? paramArray);
    public delegate void OnLoadBundleFail();
    public delegate void OnLoadSceneFinish(bool isSuccess, string sceneName, object? sceneBundle);

    /// <summary>One request: held by the queue, by the waiting table while merged, and by a caller that may cancel it.</summary>
    public sealed class LoadBundleData
    {
        private string mLoadURL = "";

        public string BundleName { get; set; } = "";
        public string BundlePath { get; set; } = "";
        /// <summary>Read at the moment of delivery: clearing it silences the request in any state.</summary>
        public OnLoadBundleFinish? OnLoadFinished { get; set; }
        public OnLoadBundleFail? OnLoadFail { get; set; }
        public object?[]? ParamArray { get; set; }
        public long ID { get; set; }

        /// <summary>The request's key, built on first read and kept.</summary>
        public string LoadURL
        {
            get
            {
                if (mLoadURL.Length == 0) mLoadURL = GetLocalUrl(BundlePath, BundleName);
                return mLoadURL;
            }
        }
    }

    public const string Separator = "/";

    /// <summary>While false the pump starts nothing; the scene switch holds it off until the loading scene starts.</summary>
    public static bool IsCanUnloadBundle = true;
    public static string ModelBundlePath = "Model";
    public static string BundleRootPath = "Bundle";

    private static readonly StringBuilder sb = new(512);
    private static readonly List<LoadBundleData> mLoadBundleList = new();
    private static readonly List<string> mLoadingBundle = new();
    private static readonly Dictionary<string, InFlight> mInFlight = new();
    private static readonly Dictionary<string, List<LoadBundleData>> mWaitingBundleDic = new();
    // Bumped when the queue is emptied at a scene switch, so a load started before it ends without answering.
    private static int mGeneration;

    private readonly record struct InFlight(Behaviour Host, LoadBundleData Reader);

    /// <summary>
    /// Keys whose load is in flight; the game manager switches scenes only once this is empty. Loads whose host
    /// was destroyed mid-way are answered as failed and leave the list, so it always empties.
    /// </summary>
    public static IReadOnlyList<string> LoadingBundleList
    {
        get
        {
            PruneDeadLoads();
            return mLoadingBundle;
        }
    }

    /// <summary>Requests waiting to be started, first in, first out.</summary>
    public static int QueuedCount => mLoadBundleList.Count;

    /// <summary>
    /// Serves the request at once when group + "/" + name holds the asset (the callback runs before this returns,
    /// and the result is null); otherwise queues it and returns the request.
    /// </summary>
    public static LoadBundleData? LoadBundleInList(string bundleName, string bundlePath, OnLoadBundleFinish? onFinished,
        OnLoadBundleFail? onLoadFail = null, object?[]? paramArray = null)
    {
        var obj = ResourcesManager.LoadAndInstantiate(GroupPath(bundlePath, bundleName));
        if (obj != null)
        {
            onFinished?.Invoke(obj, paramArray);
            return null;
        }
        var data = new LoadBundleData
        {
            BundleName = bundleName,
            BundlePath = bundlePath,
            OnLoadFinished = onFinished,
            OnLoadFail = onLoadFail,
            ParamArray = paramArray,
            ID = UUID.GenUUID(),
        };
        mLoadBundleList.Add(data);
        return data;
    }

    /// <summary>The pump: every scene controller calls it once per frame with itself as the host of the loads.</summary>
    public static void LoadBundleListUpdate(Behaviour? host)
    {
        if (host == null || !IsCanUnloadBundle) return;
        PruneDeadLoads();
        if (mLoadBundleList.Count == 0) return;
        var data = mLoadBundleList[0];
        mLoadBundleList.RemoveAt(0);
        // A routine of an inactive host would never run; the request is answered as failed instead of vanishing.
        if (host.IsActiveAndEnabled) host.StartRoutine(ServeRoutine(host, data));
        else Fail(data);
    }

    /// <summary>Cancels the first queued request with that id; a request already started is not affected.</summary>
    public static void RemoveFromLoadBundleList(long loadingDataId)
    {
        if (loadingDataId == -1) return;
        int index = mLoadBundleList.FindIndex(d => d.ID == loadingDataId);
        if (index >= 0) mLoadBundleList.RemoveAt(index);
    }

    /// <summary>
    /// Empties the queue when a scene is left. The loads in flight and their merged requests go too: their hosts
    /// die with the scene, and a key left behind would hold every later scene switch. Nothing is called back.
    /// </summary>
    public static void CleanmLoadBundleList()
    {
        mLoadBundleList.Clear();
        mLoadingBundle.Clear();
        mInFlight.Clear();
        mWaitingBundleDic.Clear();
        mGeneration++;
    }

    private static IEnumerator ServeRoutine(Behaviour host, LoadBundleData data)
    {
        string key = data.LoadURL;
        if (mInFlight.ContainsKey(key))
        {
            if (!mWaitingBundleDic.TryGetValue(key, out var waiting)) mWaitingBundleDic[key] = waiting = new List<LoadBundleData>();
            waiting.Add(data);
            yield break;
        }
        int generation = mGeneration;
        mLoadingBundle.Add(key);
        mInFlight[key] = new InFlight(host, data);
        yield return null;
        if (generation != mGeneration) yield break;

        var asset = ReadQueued(data);
        var merged = TakeLoad(key);
        if (asset == null)
        {
            // Every caller hears of the miss; merged callers would otherwise wait for a later load of the key.
            foreach (var other in merged) Fail(other);
            Fail(data);
            yield break;
        }
        foreach (var other in merged) Deliver(other, asset);
        Deliver(data, asset);
    }

    /// <summary>The queued read: the asset under its group first, then under its bare name.</summary>
    private static object? ReadQueued(LoadBundleData data) =>
        ResourcesManager.Load(GroupPath(data.BundlePath, data.BundleName)) ?? ResourcesManager.Load(data.BundleName);

    /// <summary>Ends the load of a key: it leaves the in-flight list, and its merged requests are handed back.</summary>
    private static List<LoadBundleData> TakeLoad(string key)
    {
        mLoadingBundle.Remove(key);
        mInFlight.Remove(key);
        return mWaitingBundleDic.Remove(key, out var merged) ? merged : new List<LoadBundleData>();
    }

    private static void PruneDeadLoads()
    {
        if (mInFlight.Count == 0) return;
        foreach (var (key, load) in mInFlight.ToArray())
        {
            if (load.Host.IsAlive()) continue;
            foreach (var other in TakeLoad(key)) Fail(other);
            Fail(load.Reader);
        }
    }

    private static void Deliver(LoadBundleData data, object asset)
    {
        var callback = data.OnLoadFinished;
        if (callback == null) return;
        Runtime.Guard("load " + data.BundleName, () => callback(ResourcesManager.Instantiate(asset), data.ParamArray));
    }

    private static void Fail(LoadBundleData data)
    {
        var callback = data.OnLoadFail;
        if (callback != null) Runtime.Guard("load " + data.BundleName, () => callback());
    }

    /// <summary>Forgets every request and reopens the pump (a new run in the same process).</summary>
    internal static void ResetForNewRun()
    {
        CleanmLoadBundleList();
        IsCanUnloadBundle = true;
        LocalPathRoot = "";
        mSceneBundleCache.Clear();
        mCacheSceneName = "";
    }
}
