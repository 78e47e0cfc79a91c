using System.Globalization;
using System.Text;
using Engine;

namespace Game.Core;

// The file list "UpdateFileList.info": one "path,md5,size" line per file in key order, each ended by a line
// feed, UTF-8 without byte-order mark, no header and no blank line.
public static partial class MyFileUtil
{
    /// <summary>
    /// Writes a file list. The text goes to a side file first and replaces the old list only when complete, so a
    /// failure leaves the old list as it was. False (logged) on failure.
    /// </summary>
    public static bool GenerateFileList(string path, SortedDictionary<string, UpdateFileInfo> list)
    {
        string side = path + ".part";
        try
        {
            var text = new StringBuilder();
            foreach (var (file, info) in list)
                text.Append(file).Append(',').Append(info.md5).Append(',').Append(info.size.ToString(CultureInfo.InvariantCulture)).Append('\n');
            CheckFileFolder(path);
            File.WriteAllText(side, text.ToString(), sUtf8NoBom);
            File.Move(side, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Generate FileList Fail : " + e.Message);
            DeleteQuietly(side);
            return false;
        }
    }

    /// <summary>
    /// Reads a file list into <paramref name="list"/>. A missing file, a line without exactly three fields, a
    /// digest that is not 32 hexadecimal digits, a size that is not a whole number of 0 or more, a path that
    /// could leave the folder it is installed in, and a path listed twice each fail the whole read (logged);
    /// rows read before the bad line stay in the list. Digests are kept in upper case. One empty line at the
    /// very end is allowed.
    /// </summary>
    public static bool ReadFileListToDic(string path, SortedDictionary<string, UpdateFileInfo> list)
    {
        if (!GetStringFromFile(path, out var text)) return false;
        var lines = text.Split('\n');
        int count = lines.Length > 0 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        for (int i = 0; i < count; i++)
        {
            string line = lines[i];
            var fields = line.Split(',');
            if (fields.Length != 3 || !IsDigest(fields[1])
                || !long.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out long size))
            {
                Log.Warning("Read FileList Error : " + path + "  E: bad line " + (i + 1));
                return false;
            }
            string file = fields[0];
            if (!UpdatePathRule.IsSafeRelativePath(file))
            {
                Log.Warning("Read FileList Error : " + file + "  E: unsafe path refused");
                return false;
            }
            if (!list.TryAdd(file, new UpdateFileInfo(fields[1].ToUpperInvariant(), size)))
            {
                Log.Warning("Read FileList Error : " + file + "  E: the path is listed twice");
                return false;
            }
        }
        return true;
    }

    private static bool IsDigest(string text)
    {
        if (text.Length != 32) return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private static void DeleteQuietly(string path)
    {
        try { DeleteFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning(e.Message); }
    }
}
