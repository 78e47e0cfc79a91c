using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Game.Core;

namespace Game.Tests.PlatformServices.Update;

/// <summary>
/// A headless run whose data folder is a fresh temporary folder, a loopback server holding packs of data
/// version 11 under /RES_011, and an updater component to run the update steps on. Frames run with a short real
/// pause each so transfers progress, bounded by a wall-clock limit.
/// </summary>
internal sealed class UpdateFixture : IDisposable
{
    private static readonly TimeSpan WallLimit = TimeSpan.FromSeconds(15);

    private readonly string mOldPersistent = ParvoSimpleBundleTool.PersistentDataPath;
    private readonly bool mOwnHost;

    /// <summary>On its own headless host, or on a given one (whose frames then keep their own length).</summary>
    public UpdateFixture(HeadlessHost? host = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "upd-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        ParvoSimpleBundleTool.PersistentDataPath = DataDir.Replace('\\', '/');
        UpdatePaths.Reset();
        mOwnHost = host == null;
        Host = host ?? new HeadlessHost();
        Server = new LoopbackPackServer();
        Helper = new SceneObject("DownloadFileObj").AddComponent<FileUpdateHelper>();
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public LoopbackPackServer Server { get; }
    public FileUpdateHelper Helper { get; }
    public ResUpdateFlow Flow => Helper.Flow;
    public readonly List<UPDATE_STEP> Steps = new();

    public static string DataRoot => "/RES_" + GameDefine.ServerDataVersion.ToString("D3", CultureInfo.InvariantCulture);

    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Puts a pack on the server: each file under the data root, and its list (digests as given or true).</summary>
    public void ServePack(IReadOnlyDictionary<string, byte[]> files, IReadOnlyDictionary<string, string>? listedDigests = null)
    {
        var list = new StringBuilder();
        foreach (var (path, body) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            Server.Put(DataRoot + "/" + path, body);
            string digest = listedDigests != null && listedDigests.TryGetValue(path, out var d) ? d : Md5(body);
            list.Append(path).Append(',').Append(digest).Append(',').Append(body.Length).Append('\n');
        }
        ServeList(list.ToString());
    }

    public void ServeList(string text) => Server.Put(DataRoot + "/" + UpdatePaths.ResFileListName, Bytes(text));

    /// <summary>Starts a check as the download screen does and runs frames until it finishes or asks to download.</summary>
    public UPDATE_STEP Check(bool agree = true)
    {
        Steps.Clear();
        Flow.StartCheckRes(Server.Url, Steps.Add, true, true);
        RunUntil(() => Flow.CurUpdateStep is UPDATE_STEP.FINISH or UPDATE_STEP.CHECK_IS_DOWNLOAD);
        if (agree && Flow.CurUpdateStep == UPDATE_STEP.CHECK_IS_DOWNLOAD)
        {
            Flow.DownloadFileList();
            RunUntil(() => Flow.CurUpdateStep == UPDATE_STEP.FINISH);
        }
        return Flow.CurUpdateStep;
    }

    /// <summary>Runs frames until done; on its own host each frame is as long as the real time it took, so time limits are real.</summary>
    public void RunUntil(Func<bool> done)
    {
        var wall = Stopwatch.StartNew();
        var last = wall.Elapsed;
        while (!done())
        {
            Assert.True(wall.Elapsed < WallLimit, "the update did not end in time");
            Thread.Sleep(1);
            var now = wall.Elapsed;
            if (mOwnHost) Host.FrameStep = (float)(now - last).TotalSeconds;
            last = now;
            Host.RunFrame();
        }
    }

    public string Installed(string path) => Path.Combine(DataDir, "Bundle", path);

    public string InstalledText(string path) => File.ReadAllText(Installed(path));

    public string InstalledVersionText => File.ReadAllText(Path.Combine(DataDir, "UpdateInfo", UpdatePaths.VersionFileName));

    public void Dispose()
    {
        Server.Dispose();
        ParvoSimpleBundleTool.PersistentDataPath = mOldPersistent;
        UpdatePaths.Reset();
        GameDefine.LocalDataVersion = -1;
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
