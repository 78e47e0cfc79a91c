/*
 * Checks the update file list and the helpers around it: writing and reading lists, MD5 digests,
 * folder creation, the rule for relative paths, size texts and download time limits. A list holds
 * one line per file with path, digest and size, and is read into a sorted dictionary by path.
 * Tests work on real files in a temporary folder that is made and deleted for each case.
 */
using System.Globalization;
using System.Text;
using Engine;
using Game.Core;

namespace Game.Tests.PlatformServices.Update;

public sealed class FileListTests : IDisposable
{
    /// <summary>
    /// The random name keeps test cases that run at the same time out of each other's folder.
    /// </summary>
    private readonly string mDir = Path.Combine(Path.GetTempPath(), "flist-" + Guid.NewGuid().ToString("N"));

    public FileListTests() => Directory.CreateDirectory(mDir);

    public void Dispose() => Directory.Delete(mDir, true);

    private static SortedDictionary<string, UpdateFileInfo> List(params (string Path, string Md5, long Size)[] rows)
    {
        // Ordinal order does not depend on the machine's culture, so the written lines come out in
        // the same order everywhere.
        var list = new SortedDictionary<string, UpdateFileInfo>(StringComparer.Ordinal);
        foreach (var (path, md5, size) in rows) list[path] = new UpdateFileInfo(md5, size);
        return list;
    }

    /// <summary>
    /// Both digests have the 32 hexadecimal digits of an MD5, so bad lines built with them fail for
    /// another reason.
    /// </summary>
    private const string D1 = "0123456789ABCDEF0123456789ABCDEF";
    private const string D2 = "FEDCBA9876543210FEDCBA9876543210";

    [Fact]
    public void AWrittenListIsPlainLinesInKeyOrderAndReadsBackTheSame()
    {
        string file = Path.Combine(mDir, "UpdateFileList.info");
        // The rows are given out of order to show the sorting, and the first size is too large for
        // 32 bits.
        var written = List(("maps/b.bundle", D2, 0), ("a.txt", D1, 1234567890123));
        Assert.True(MyFileUtil.GenerateFileList(file, written));

        var bytes = File.ReadAllBytes(file);
        Assert.Equal($"a.txt,{D1},1234567890123\nmaps/b.bundle,{D2},0\n", Encoding.UTF8.GetString(bytes));
        // A UTF-8 byte order mark would begin with 0xEF and could end up as part of the first
        // path.
        Assert.NotEqual(0xEF, bytes[0]);

        var read = new SortedDictionary<string, UpdateFileInfo>(StringComparer.Ordinal);
        Assert.True(MyFileUtil.ReadFileListToDic(file, read));
        Assert.Equal(written.Keys, read.Keys);
        Assert.All(written, row => Assert.Equal((row.Value.md5, row.Value.size), (read[row.Key].md5, read[row.Key].size)));
    }

    [Fact]
    public void AnEmptyListIsAnEmptyFileAndAShorterListReplacesALongerOneWhole()
    {
        string file = Path.Combine(mDir, "UpdateFileList.info");
        Assert.True(MyFileUtil.GenerateFileList(file, List(("a.txt", D1, 1), ("b.txt", D2, 2))));
        // Writing over a longer list shows that the old content is cut off and not just
        // overwritten from the start.
        Assert.True(MyFileUtil.GenerateFileList(file, List()));
        Assert.Equal(0, new FileInfo(file).Length);
        Assert.True(MyFileUtil.ReadFileListToDic(file, List()));
    }

    /// <summary>
    /// Lines are counted from 1, and an empty line between two others is an error, while the line
    /// break at the end is not. Unsafe paths are those that climb up, start at the root, name a
    /// drive or use a backslash. A single bad line is enough to fail the read.
    /// </summary>
    [Theory]
    [InlineData("a.txt," + D1 + "\n", "bad line 1")]
    [InlineData("a.txt," + D1 + ",12x\n", "bad line 1")]
    [InlineData("a.txt," + D1 + ",-5\n", "bad line 1")]
    [InlineData("a.txt,0123,5\n", "bad line 1")]
    [InlineData("a,b.txt," + D1 + ",5\n", "bad line 1")]
    [InlineData("a.txt," + D1 + ",5\n\nb.txt," + D2 + ",5\n", "bad line 2")]
    [InlineData("a.txt," + D1 + ",5\na.txt," + D2 + ",6\n", "listed twice")]
    [InlineData("../evil.txt," + D1 + ",5\n", "unsafe path")]
    [InlineData("/etc/evil.txt," + D1 + ",5\n", "unsafe path")]
    [InlineData("maps/../../evil.txt," + D1 + ",5\n", "unsafe path")]
    [InlineData("maps\\evil.txt," + D1 + ",5\n", "unsafe path")]
    [InlineData("C:/evil.txt," + D1 + ",5\n", "unsafe path")]
    public void ABadLineFailsTheWholeRead(string text, string logged)
    {
        string file = Path.Combine(mDir, "list.info");
        File.WriteAllText(file, text);
        using var log = Log.Capture();
        Assert.False(MyFileUtil.ReadFileListToDic(file, List()));
        Assert.True(log.Contains(logged), string.Join("\n", log.Messages));
    }

    [Fact]
    public void ALowerCaseDigestReadsAsUpperCaseAndAMissingListFails()
    {
        string file = Path.Combine(mDir, "list.info");
        // Has no line break at the end, so the last line is also accepted without one.
        File.WriteAllText(file, "a.txt," + D1.ToLowerInvariant() + ",5");
        var read = List();
        Assert.True(MyFileUtil.ReadFileListToDic(file, read));
        Assert.Equal(D1, read["a.txt"].md5);
        Assert.False(MyFileUtil.ReadFileListToDic(Path.Combine(mDir, "none.info"), List()));
    }

    [Fact]
    public void TheDigestIsUpperCaseMd5AndEmptyForAMissingFile()
    {
        string file = Path.Combine(mDir, "abc.txt");
        File.WriteAllText(file, "abc");
        // This is the well-known MD5 of the three letters abc, so the digest is checked against a
        // value from outside this code.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", MyFileUtil.GetFileMD5(file));
        using var log = Log.Capture();
        Assert.Equal("", MyFileUtil.GetFileMD5(Path.Combine(mDir, "none.txt")));
        Assert.True(log.Contains("read md5 file error : "));
    }

    [Fact]
    public void CheckPathMakesTheFoldersOfAFileOrOfAFolder()
    {
        string root = mDir.Replace('\\', '/');
        // The last part, c.txt, is taken as a file, so only the folders above it are made. The
        // path ending in z has no extension and is made as a folder itself.
        MyFileUtil.CheckPath(root + "/a/b/c.txt");
        Assert.True(Directory.Exists(root + "/a/b"));
        Assert.False(Directory.Exists(root + "/a/b/c.txt"));
        MyFileUtil.CheckPath(root + "/x/y/z");
        Assert.True(Directory.Exists(root + "/x/y/z"));
    }

    /// <summary>
    /// Dots are allowed inside a name, as in v1.2, but not as a whole part. Empty parts, a leading
    /// space and control characters are refused too.
    /// </summary>
    [Theory]
    [InlineData("a.txt", true)]
    [InlineData("maps/home/ground.bundle", true)]
    [InlineData("v1.2/data", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("a/./b", false)]
    [InlineData("a//b", false)]
    [InlineData("a/", false)]
    [InlineData(" a.txt", false)]
    [InlineData("a\u0001.txt", false)]
    public void OnlyPathsThatStayInsideTheirFolderAreSafe(string path, bool safe)
    {
        Assert.Equal(safe, UpdatePathRule.IsSafeRelativePath(path));
        // Combine must return null for just the paths that the rule refuses, so a caller can rely
        // on the null check.
        Assert.Equal(safe, UpdatePathRule.Combine(mDir, path) != null);
    }

    [Theory]
    [InlineData(0L, "0.0KB")]
    [InlineData(1048576L, "1,024.0KB")]
    [InlineData(1048577L, "1.0MB")]
    public void SizesShowInKilobytesUpToOneMegabyte(long bytes, string shown)
    {
        // The size text follows the current culture's separators, so the culture is fixed for the
        // comparison. It is restored in finally, because later tests may run on the same thread.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { Assert.Equal(shown, EasyDownloadFireManager.GetSizeStr(bytes)); }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// Here 100000 bytes still get the minimum, while 1048576 bytes get 205 seconds, which is about
    /// 5 KB per second.
    /// </summary>
    [Theory]
    [InlineData(0L, 20f)]
    [InlineData(100000L, 20f)]
    [InlineData(1048576L, 205f)]
    public void AFileGetsTimeByItsSizeButNeverLessThanTwentySeconds(long size, float seconds)
    {
        Assert.Equal(seconds, DownloadingFileInfo.ExpectTime(size));
    }
}
