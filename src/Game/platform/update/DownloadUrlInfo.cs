using Engine;

namespace Game.Core;

/// <summary>One file to fetch: its address, where it goes, and its expected size (0 in a single-file batch).</summary>
public sealed class DownloadUrlInfo
{
    public string Url = "";
    public string SavePath = "";
    public long size;

    public DownloadUrlInfo()
    {
    }

    public DownloadUrlInfo(string url, string savePath, long size)
    {
        Url = url;
        SavePath = savePath;
        this.size = size;
    }

    public DownloadUrlInfo Copy() => new(Url, SavePath, size);
}

/// <summary>
/// One transfer slot of a <see cref="DownloadHelper"/>. A file gets max(size / 5120 + 1, 20) seconds of real
/// time (the size divided as whole numbers first): 100,000 bytes get 20 s, 1,048,576 bytes get 205 s.
/// </summary>
public sealed class DownloadingFileInfo
{
    public const int MIN_DOWNLOAD_SPEED = 5120;
    public const float MIN_DOWNLOAD_TIME = 20f;

    public bool IsDownloading;
    public DownloadUrlInfo? CurDownloadUrlInfo;
    public WebRequest? curRequest;
    public float StartDownLoadTime;
    public float ExpectDownloadTime;

    public DownloadingFileInfo()
    {
    }

    public DownloadingFileInfo(DownloadUrlInfo info, float timeLimitScale = 1f) => SetUrlInfo(info, timeLimitScale);

    /// <summary>Gives the slot a file; its limit is scaled by <paramref name="timeLimitScale"/> (1 in the game).</summary>
    public void SetUrlInfo(DownloadUrlInfo info, float timeLimitScale = 1f)
    {
        CurDownloadUrlInfo = info;
        ExpectDownloadTime = ExpectTime(info.size) * timeLimitScale;
    }

    public static float ExpectTime(long size) => MathF.Max(size / MIN_DOWNLOAD_SPEED + 1, MIN_DOWNLOAD_TIME);
}
