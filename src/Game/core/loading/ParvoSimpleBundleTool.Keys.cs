namespace Game.Core;

// Request keys in the form of asset-package paths. Every path and key is built in the one shared builder.
public static partial class ParvoSimpleBundleTool
{
    public const string BundleSuffix = ".bundle";
    public const string FilePrefix = "file:///";

    /// <summary>Where downloaded packages would lie: the persistent data folder + "/" + <see cref="BundleRootPath"/>.</summary>
    public static string LocalPathRoot = "";

    /// <summary>The application's persistent data folder (the desktop program may point it at its data folder).</summary>
    public static string PersistentDataPath { get; set; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Survival");

    /// <summary>The folder of the data shipped with the application.</summary>
    public static string StreamingAssetsPath { get; set; } = Engine.Resources.ContentRoot;

    /// <summary>The persistent root, built on first use.</summary>
    public static string GetLocalPathRoot()
    {
        if (LocalPathRoot.Length == 0)
        {
            sb.Clear();
            sb.AppendFormat("{0}/{1}", PersistentDataPath, BundleRootPath);
            LocalPathRoot = sb.ToString();
        }
        return LocalPathRoot;
    }

    /// <summary>
    /// The key of an asset: "file:///" + the persistent root + "/" + group + "/" + name + ".bundle" when such a
    /// downloaded file exists, else the shipped folder + "/Bundle/" + group + "/" + name + ".bundle". One trailing
    /// and one leading "/" of the group are ignored.
    /// </summary>
    public static string GetLocalUrl(string folderPath, string fileName)
    {
        string group = folderPath;
        if (group.EndsWith(Separator, StringComparison.Ordinal)) group = group[..^1];
        if (group.StartsWith(Separator, StringComparison.Ordinal)) group = group[1..];
        string root = GetLocalPathRoot();

        sb.Clear();
        sb.Append(root).Append(Separator).Append(group).Append(Separator).Append(fileName).Append(BundleSuffix);
        string localFile = sb.ToString();
        sb.Clear();
        if (File.Exists(localFile))
        {
            sb.Append(FilePrefix).Append(localFile);
            return sb.ToString();
        }
        sb.AppendFormat("{0}/{1}/{2}{3}{4}", StreamingAssetsPath, BundleRootPath, group, Separator, fileName + BundleSuffix);
        return sb.ToString();
    }

    /// <summary>group + "/" + name, the path an asset of a group is registered under.</summary>
    private static string GroupPath(string group, string name)
    {
        sb.Clear();
        sb.AppendFormat("{0}{1}{2}", group.Trim('/'), Separator, name);
        return sb.ToString();
    }
}
