using System.Text;

namespace Game.Core;

/// <summary>
/// Where the resource update keeps its files and where it fetches them. P is the persistent data folder (the
/// game's data folder), T the temporary cache folder, S the packaged data shipped with the game, U the server:
/// installed list and version in P/UpdateInfo, installed files in P/Bundle, staging in T/CACHERES (fetched list in
/// T/CACHERES/UpdateInfo, fetched files in T/CACHERES/PackagedAssets); the data of version V at U/RES_VVV.
/// </summary>
public static class UpdatePaths
{
    public const string DownloadDataFolderName = "PackagedAssets";
    public const string VersionFileName = "Version.info";
    public const string ResFileListName = "UpdateFileList.info";
    public const string mServerResRoot = "/RES";
    public const string PackageVersionFolderName = "/UpdateInfo";

    public static string ResCachePath = "";
    public static string LocalVersionPath = "";
    public static string CacheVersionPath = "";
    public static string LocalPathRoot = "";

    private static string? sTemporaryCachePath;

    /// <summary>P: the game's data folder (shared with the asset-package keys, which look in P/Bundle).</summary>
    public static string PersistentDataPath => ParvoSimpleBundleTool.PersistentDataPath;

    /// <summary>T: a cache folder inside the data folder unless set.</summary>
    public static string TemporaryCachePath
    {
        get => sTemporaryCachePath ?? PersistentDataPath + "/Cache";
        set => sTemporaryCachePath = value;
    }

    /// <summary>S: the data shipped with the game.</summary>
    public static string PackagedPath => ParvoSimpleBundleTool.StreamingAssetsPath;

    public static string GetResCachePath() => Fill(ref ResCachePath, "{0}/CACHERES", TemporaryCachePath);
    public static string GetLocalVersionPath() => Fill(ref LocalVersionPath, "{0}/UpdateInfo", PersistentDataPath);
    public static string GetCacheVersionPath() => Fill(ref CacheVersionPath, "{0}/UpdateInfo", GetResCachePath());
    public static string GetLocalPathRoot() => Fill(ref LocalPathRoot, "{0}/Bundle", PersistentDataPath);

    /// <summary>Sets every path from the current folders, as an updater does when it is made.</summary>
    public static void SetAll()
    {
        ResCachePath = string.Format("{0}/CACHERES", TemporaryCachePath);
        LocalVersionPath = string.Format("{0}/UpdateInfo", PersistentDataPath);
        CacheVersionPath = string.Format("{0}/UpdateInfo", ResCachePath);
        LocalPathRoot = string.Format("{0}/Bundle", PersistentDataPath);
    }

    /// <summary>Forgets the filled paths and the cache folder, so a new run (or test) builds them again.</summary>
    public static void Reset()
    {
        ResCachePath = LocalVersionPath = CacheVersionPath = LocalPathRoot = "";
        sTemporaryCachePath = null;
    }

    public static string CacheDataPath => GetResCachePath() + "/" + DownloadDataFolderName;

    /// <summary>U/RES_VVV: the data root of a version on the server.</summary>
    public static string ServerDataRoot(string serverUrl, int version) =>
        string.Format("{0}{1}_{2:D3}", serverUrl.TrimEnd('/'), mServerResRoot, version);

    /// <summary>U/RES_VVV/UpdateFileList.info: the list the installed files are compared with.</summary>
    public static string ServerFileListUrl(string serverUrl, int version) =>
        string.Format("{0}{1}_{2:D3}/{3}", serverUrl.TrimEnd('/'), mServerResRoot, version, ResFileListName);

    /// <summary>One data file's address: data root + "/" + path, each segment escaped.</summary>
    public static string DataFileUrl(string dataRoot, string path)
    {
        var sb = new StringBuilder(dataRoot);
        foreach (var segment in path.Split('/')) sb.Append('/').Append(Uri.EscapeDataString(segment));
        return sb.ToString();
    }

    /// <summary>S/RES/UpdateInfo/Version.info: the version of the data shipped with the game.</summary>
    public static string PackagedVersionFile => PackagedPath + mServerResRoot + PackageVersionFolderName + "/" + VersionFileName;

    /// <summary>The installed version, −1 when no version file is installed or it does not read.</summary>
    public static int ReadInstalledVersion()
    {
        string file = GetLocalVersionPath() + "/" + VersionFileName;
        if (!MyFileUtil.IsFileExist(file)) return -1;
        return MyFileUtil.GetIntFromFile(file, out int version) ? version : -1;
    }

    private static string Fill(ref string field, string format, string root)
    {
        if (field.Length == 0) field = string.Format(format, root);
        return field;
    }
}
