using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Game.Core;

/// <summary>
/// The file work of the resource update: existence and folder checks, whole-file reads and deletes, the
/// MD5 digest in the file-list form, and the writer and reader of file lists. Every operation works on the
/// calling thread, catches its own failures, logs them and answers false, empty text or 0.
/// </summary>
public static partial class MyFileUtil
{
    private static readonly UTF8Encoding sUtf8NoBom = new(false);

    public static bool IsFileExist(string path) => File.Exists(path.Replace('\\', '/'));

    /// <summary>
    /// Makes sure the folder of a path exists. A path whose last "." stands after its last "/" names a file,
    /// and its folder is the text before that "/"; any other path names the folder itself.
    /// </summary>
    public static void CheckPath(string path)
    {
        path = path.Replace('\\', '/');
        int dot = path.LastIndexOf('.');
        int slash = path.LastIndexOf('/');
        if (dot > 0 && dot > slash && slash >= 0) path = path[..slash];
        CreateBySegments(path);
    }

    /// <summary>Makes sure the folder holding a file exists, whatever the file's name looks like.</summary>
    public static void CheckFileFolder(string filePath)
    {
        string? folder = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(folder)) CheckPath(folder.Replace('\\', '/') + "/");
    }

    private static void CreateBySegments(string path)
    {
        if (path.Length == 0 || Directory.Exists(path)) return;
        var prefix = new StringBuilder();
        foreach (var segment in path.Split('/'))
        {
            prefix.Append(segment).Append('/');
            string folder = prefix.ToString();
            if (segment.Length > 0 && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
        }
    }

    public static bool GetStringFromFile(string path, out string text)
    {
        text = "";
        if (!IsFileExist(path)) return false;
        try
        {
            text = File.ReadAllText(path, sUtf8NoBom);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(e.Message);
            return false;
        }
    }

    public static bool GetIntFromFile(string path, out int value)
    {
        value = 0;
        if (!GetStringFromFile(path, out var text)) return false;
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        Log.Warning("not a number: " + path);
        value = 0;
        return false;
    }

    /// <summary>Deletes a folder with everything in it, when it exists.</summary>
    public static void DeleteFolder(string path)
    {
        if (!Directory.Exists(path)) return;
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
        foreach (var folder in Directory.GetDirectories(path)) DeleteFolder(folder);
        Directory.Delete(path);
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>The MD5 of a whole file as 32 upper-case hexadecimal digits; empty text on failure.</summary>
    public static string GetFileMD5(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Convert.ToHexString(MD5.HashData(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("read md5 file error : " + path + "  e: " + e.Message);
            return "";
        }
    }
}
