using System.Collections;
using Engine;

namespace Game.Core;

/// <summary>
/// Fetches a batch of files by web request into local files, a fixed number at once, each within its time
/// limit, with one progress figure for the batch and one finish callback. Transfers are polled once per frame
/// by routines on the caller's host component. Nothing is retried: a failed, cut-short, oversized or timed-out
/// file is recorded and the batch goes on; the batch reports success only when every file arrived whole.
/// A received file is written beside its target and moved over it only when complete.
/// </summary>
public sealed class DownloadHelper
{
    public delegate void OnDownloadFinished(bool isSuccess);

    /// <summary>Upper bound of a file fetched without a known size (a file list).</summary>
    public const long MaxUnsizedBytes = 16L * 1024 * 1024;

    private OnDownloadFinished? mCurDownloadDelegate;
    private long mAlreadyDownloadSize;
    public float NeedDownloadSize;
    private readonly List<DownloadUrlInfo> mDownloadUrlList = new();
    private readonly List<DownloadUrlInfo> mFinishUrlList = new();
    private readonly List<DownloadUrlInfo> mErrorUrlList = new();
    private Behaviour? curMono;
    public int MaxThreadCount = 10;
    private readonly List<DownloadingFileInfo> mCurDownloadingInfo = new();
    private bool mIsListBatch;
    private bool mFinished;

    /// <summary>Scales every file's time limit (1 in the game; tests shorten it).</summary>
    public float TimeLimitScale { get; private set; } = 1f;

    public long AlreadyDownloadSize => mAlreadyDownloadSize;
    public IReadOnlyList<DownloadUrlInfo> ErrorUrlList => mErrorUrlList;
    public int RunningCount => mCurDownloadingInfo.Count(s => s.IsDownloading);

    /// <summary>A batch of one file of unknown size (its total is 0, so it has no progress figure).</summary>
    public static DownloadHelper StartDownload(string url, bool isRemote, string savePath, Behaviour host,
        OnDownloadFinished? onFinished, int maxThreadCount, float timeLimitScale = 1f)
    {
        var helper = new DownloadHelper { curMono = host, mCurDownloadDelegate = onFinished, MaxThreadCount = maxThreadCount, TimeLimitScale = timeLimitScale };
        var info = new DownloadUrlInfo(url, savePath, 0);
        helper.mDownloadUrlList.Add(info);
        helper.mFinishUrlList.Add(info);
        helper.Begin();
        return helper;
    }

    /// <summary>A batch of copies of the given files; each must arrive with exactly its listed size.</summary>
    public static DownloadHelper StartDownload(IReadOnlyList<DownloadUrlInfo> urlList, bool isRemote, Behaviour host, long downloadSize,
        OnDownloadFinished? onFinished, int maxThreadCount, float timeLimitScale = 1f)
    {
        var helper = new DownloadHelper
        {
            curMono = host, mCurDownloadDelegate = onFinished, MaxThreadCount = maxThreadCount, TimeLimitScale = timeLimitScale,
            NeedDownloadSize = downloadSize, mIsListBatch = true,
        };
        foreach (var info in urlList)
        {
            var copy = info.Copy();
            helper.mDownloadUrlList.Add(copy);
            helper.mFinishUrlList.Add(copy);
        }
        helper.Begin();
        return helper;
    }

    private void Begin()
    {
        if (curMono != null && curMono.IsActiveAndEnabled) curMono.StartRoutine(BatchRoutine());
        else Finish(false);
    }

    /// <summary>Bytes done over the batch's total, 0..1; 0 for a batch without a total.</summary>
    public float GetDownloadProgress()
    {
        if (NeedDownloadSize <= 0f) return mFinished && mErrorUrlList.Count == 0 ? 1f : 0f;
        double done = mAlreadyDownloadSize;
        foreach (var slot in mCurDownloadingInfo)
            if (slot.IsDownloading && slot.curRequest != null && slot.CurDownloadUrlInfo != null)
                done += slot.curRequest.Progress * slot.CurDownloadUrlInfo.size;
        return (float)Math.Clamp(done / NeedDownloadSize, 0.0, 1.0);
    }

    /// <summary>Fills idle slots from the files not yet started.</summary>
    public void ContinueDownload()
    {
        if (curMono != null && curMono.IsActiveAndEnabled) curMono.StartRoutine(BatchRoutine());
    }

    /// <summary>Stops every transfer of the batch; no callback follows for them.</summary>
    public void DisposeRequest()
    {
        mCurDownloadDelegate = null;
        foreach (var slot in mCurDownloadingInfo)
        {
            slot.curRequest?.Abort();
            slot.curRequest = null;
            slot.IsDownloading = false;
        }
    }

    private IEnumerator BatchRoutine()
    {
        if (mDownloadUrlList.Count == 0)
        {
            if (mFinishUrlList.Count == 0) Finish(false);
            yield break;
        }
        while (mCurDownloadingInfo.Count < MaxThreadCount) mCurDownloadingInfo.Add(new DownloadingFileInfo());
        foreach (var slot in mCurDownloadingInfo)
        {
            if (mDownloadUrlList.Count == 0) break;
            if (!slot.IsDownloading) GiveNextFile(slot);
        }
    }

    private void GiveNextFile(DownloadingFileInfo slot)
    {
        var info = mDownloadUrlList[0];
        mDownloadUrlList.RemoveAt(0);
        slot.SetUrlInfo(info, TimeLimitScale);
        slot.IsDownloading = true;
        // A file taken while the host cannot run routines would never report; it fails at once instead.
        if (curMono != null && curMono.IsActiveAndEnabled) curMono.StartRoutine(FileRoutine(slot, info));
        else Report(slot, info, false);
    }

    private IEnumerator FileRoutine(DownloadingFileInfo slot, DownloadUrlInfo info)
    {
        slot.StartDownLoadTime = Engine.Time.RealTimeSinceStartup;
        long limit = mIsListBatch ? info.size : MaxUnsizedBytes;
        var request = WebRequest.Get(info.Url, limit);
        slot.curRequest = request;
        while (true)
        {
            if (slot.curRequest != request) yield break;
            if (request.IsDone)
            {
                Report(slot, info, Save(info, request));
                yield break;
            }
            if (Engine.Time.RealTimeSinceStartup - slot.StartDownLoadTime > slot.ExpectDownloadTime)
            {
                Log.Warning("download timed out : " + info.Url);
                request.Abort();
                Report(slot, info, false);
                yield break;
            }
            yield return null;
        }
    }

    private bool Save(DownloadUrlInfo info, WebRequest request)
    {
        var bytes = request.Bytes;
        if (request.Error != null || bytes == null)
        {
            Log.Warning("download fail : " + info.Url + " : " + request.Error);
            return false;
        }
        if (mIsListBatch && bytes.LongLength != info.size)
        {
            Log.Warning($"download fail : {info.Url} : {bytes.LongLength} bytes, {info.size} listed");
            return false;
        }
        string side = info.SavePath + ".part";
        try
        {
            MyFileUtil.CheckFileFolder(info.SavePath);
            File.WriteAllBytes(side, bytes);
            File.Move(side, info.SavePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("download save fail : " + info.SavePath + " : " + e.Message);
            try { MyFileUtil.DeleteFile(side); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { Log.Warning(again.Message); }
            return false;
        }
        mAlreadyDownloadSize += bytes.LongLength;
        return true;
    }

    private void Report(DownloadingFileInfo slot, DownloadUrlInfo info, bool ok)
    {
        slot.IsDownloading = false;
        slot.curRequest = null;
        if (!ok) mErrorUrlList.Add(info);
        int index = mFinishUrlList.FindIndex(f => f.Url == info.Url);
        if (index >= 0) mFinishUrlList.RemoveAt(index);
        if (mFinishUrlList.Count > 0)
        {
            if (mDownloadUrlList.Count > 0) GiveNextFile(slot);
            return;
        }
        Finish(mErrorUrlList.Count == 0);
    }

    private void Finish(bool ok)
    {
        if (mFinished) return;
        mFinished = true;
        var callback = mCurDownloadDelegate;
        mCurDownloadDelegate = null;
        callback?.Invoke(ok);
    }
}
