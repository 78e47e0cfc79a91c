/*
 * Runs the update flow end to end against a loopback server and a temporary data folder, then
 * judges it by result code, steps, request counts and the files left on disk. Most tests install a
 * known first pack, serve a changed or broken second list, run the fixture's check again, and
 * compare. The rule behind the failure cases is all or nothing: an update that ends in an error
 * must leave the first pack's files, list and version untouched. Request counts add up over a
 * whole test, so a test that measures one check reads the total just before it.
 */
using Engine;
using Game.Core;

namespace Game.Tests.PlatformServices.Update;

public sealed class ResUpdateFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case gets its own
    /// folder, server and updater.
    /// </summary>
    private readonly UpdateFixture mFix = new();

    /// <summary>
    /// The fixture changes static state (the persistent data path and the local data version), so
    /// skipping this would leak one test's folder and version into the next.
    /// </summary>
    public void Dispose() => mFix.Dispose();

    /// <summary>
    /// Builds a new dictionary on each call, so a test can edit its copy into a second pack while
    /// AssertPackOneInstalled still compares against the unedited content.
    /// </summary>
    private static Dictionary<string, byte[]> PackOne() => new()
    {
        ["Data/ItemData.txt"] = UpdateFixture.Bytes("items v1"),
        ["maps/home.bundle"] = UpdateFixture.Bytes(new string('h', 3000)),
        ["readme.txt"] = UpdateFixture.Bytes("first pack"),
    };

    private void InstallPackOne()
    {
        mFix.ServePack(PackOne());
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check());
        Assert.Equal(UPDATE_RESULT.SUCCESS, mFix.Flow.CurUpdateResult);
    }

    /// <summary>
    /// Checks all three parts of an install: file bodies, the version text (11 written as three
    /// digits and a newline) and the saved list. The list must name exactly the pack's paths, so an
    /// entry left over from a failed update fails here too.
    /// </summary>
    private void AssertPackOneInstalled()
    {
        foreach (var (path, body) in PackOne()) Assert.Equal(body, File.ReadAllBytes(mFix.Installed(path)));
        Assert.Equal("011\n", mFix.InstalledVersionText);
        var list = new SortedDictionary<string, UpdateFileInfo>(StringComparer.Ordinal);
        Assert.True(MyFileUtil.ReadFileListToDic(Path.Combine(mFix.DataDir, "UpdateInfo", UpdatePaths.ResFileListName), list));
        Assert.Equal(PackOne().Keys.Order(StringComparer.Ordinal), list.Keys);
    }

    [Fact]
    public void AFullUpdateInstallsEveryFileThenTheListAndVersionAndClearsTheCache()
    {
        InstallPackOne();
        AssertPackOneInstalled();
        Assert.Equal(11, GameDefine.LocalDataVersion);
        Assert.Equal(new[]
        {
            UPDATE_STEP.CHECK_VERSION, UPDATE_STEP.GET_FILELIST, UPDATE_STEP.CHECK_IS_DOWNLOAD, UPDATE_STEP.DOWNLOAD_RES,
            UPDATE_STEP.CHECK_RES, UPDATE_STEP.COPY_RES, UPDATE_STEP.CLEAR_CACHE, UPDATE_STEP.FINISH,
        }, mFix.Steps);
        // The download size is the sum of the body lengths: 3000 for home.bundle, 8 for "items v1"
        // and 10 for "first pack", 3018 in all.
        Assert.Equal(3000 + 8 + 10, mFix.Flow.NeedDownloadSize);
        Assert.False(Directory.Exists(Path.Combine(mFix.DataDir, "Cache", "CACHERES", "PackagedAssets")));
        // Files are first written beside their target with a .new suffix, and none may be left
        // once the update succeeds.
        Assert.Empty(Directory.EnumerateFiles(mFix.DataDir, "*.new", SearchOption.AllDirectories));
    }

    [Fact]
    public void ASecondRunFindsNothingToDoAndFetchesOnlyTheList()
    {
        InstallPackOne();
        int before = mFix.Server.TotalHits;
        // With agree false the fixture stops at CHECK_IS_DOWNLOAD, so reaching FINISH shows that
        // the flow found nothing to download.
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check(agree: false));
        Assert.Equal(UPDATE_RESULT.SUCCESS, mFix.Flow.CurUpdateResult);
        Assert.DoesNotContain(UPDATE_STEP.CHECK_IS_DOWNLOAD, mFix.Steps);
        Assert.Equal(before + 1, mFix.Server.TotalHits);
        AssertPackOneInstalled();
    }

    [Fact]
    public void AChangedPackFetchesOnlyChangedFilesAndDropsFilesNoLongerListed()
    {
        InstallPackOne();
        var two = PackOne();
        two["Data/ItemData.txt"] = UpdateFixture.Bytes("items v2, longer");
        two.Remove("readme.txt");
        // Serving the new list is enough to retire readme.txt: the server would still answer for
        // the old file, but the list no longer names it.
        mFix.ServePack(two);
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check());
        Assert.Equal(UPDATE_RESULT.SUCCESS, mFix.Flow.CurUpdateResult);
        Assert.Equal(new[] { "Data/ItemData.txt" }, mFix.Flow.UpdateFilesList);
        Assert.Equal("items v2, longer", mFix.InstalledText("Data/ItemData.txt"));
        Assert.False(File.Exists(mFix.Installed("readme.txt")));
        // The single hit is the one from the first install; an unchanged file must not be
        // requested again.
        Assert.Equal(1, mFix.Server.Hits(UpdateFixture.DataRoot + "/maps/home.bundle"));
    }

    /// <summary>
    /// A body that arrives complete but fails its digest ends as DOWNLOAD_INCOMPLETE, while a
    /// transfer that never completes ends as DOWNLOAD_FAIL.
    /// </summary>
    public static TheoryData<string, ServeMode, bool, UPDATE_RESULT> BadFiles => new()
    {
        // name, how the changed file is served, whether its listed digest is wrong, the result
        { "wrong digest", ServeMode.Whole, true, UPDATE_RESULT.DOWNLOAD_INCOMPLETE },
        { "cut short", ServeMode.CutShort, false, UPDATE_RESULT.DOWNLOAD_FAIL },
        { "stalled past its time", ServeMode.Stall, false, UPDATE_RESULT.DOWNLOAD_FAIL },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatDoesNotArriveWholeAndTrueLeavesThePreviousContentWhole(string name, ServeMode mode, bool wrongDigest, UPDATE_RESULT result)
    {
        InstallPackOne();
        var two = PackOne();
        two["Data/ItemData.txt"] = UpdateFixture.Bytes("items v2");
        two["maps/home.bundle"] = UpdateFixture.Bytes(new string('H', 3000));
        // The listed digest belongs to other bytes, so the body can arrive at full length and
        // still not match.
        var digests = wrongDigest ? new Dictionary<string, string> { ["maps/home.bundle"] = UpdateFixture.Md5(UpdateFixture.Bytes("tampered")) } : null;
        mFix.ServePack(two, digests);
        // This must follow ServePack, which stores each file as served whole; the later Put
        // replaces that entry with the mode under test.
        mFix.Server.Put(UpdateFixture.DataRoot + "/maps/home.bundle", two["maps/home.bundle"], mode);
        // Cuts the flow's time limits to a hundredth, so the stalled case ends soon instead of
        // waiting out the server's five-second stall.
        mFix.Flow.TimeLimitScale = 0.01f;

        using var log = Log.Capture();
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check());
        Assert.Equal(result, mFix.Flow.CurUpdateResult);
        Assert.True(log.Contains("DownloadError :: " + result), name);
        // Data/ItemData.txt was served correctly in each case, yet it must still read "items v1":
        // one bad file holds back the whole pack.
        AssertPackOneInstalled();
    }

    [Fact]
    public void ACopyThatFailsHalfwayLeavesThePreviousContentWholeAndNoHalfCopies()
    {
        InstallPackOne();
        var two = PackOne();
        two["Data/ItemData.txt"] = UpdateFixture.Bytes("items v2");
        two["readme.txt"] = UpdateFixture.Bytes("second pack");
        mFix.ServePack(two);
        // The second file's side copy cannot be made: a folder stands where it would go.
        Directory.CreateDirectory(mFix.Installed("readme.txt") + ".new");

        using var log = Log.Capture();
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check());
        Assert.Equal(UPDATE_RESULT.COPY_FILE_FAIL, mFix.Flow.CurUpdateResult);
        Assert.True(log.Contains("copy File fail : "));
        // Data/ItemData.txt sorts before readme.txt, so its side copy can already exist when the
        // second one fails; it has to be removed again.
        Assert.False(File.Exists(mFix.Installed("Data/ItemData.txt") + ".new"));
        AssertPackOneInstalled();
    }

    [Fact]
    public void AListedSizeThatDoesNotMatchTheBodyIsNotInstalled()
    {
        InstallPackOne();
        var body = UpdateFixture.Bytes("items v2");
        mFix.Server.Put(UpdateFixture.DataRoot + "/Data/ItemData.txt", body);
        // The digest is right, but the list announces 9 bytes for an 8-byte body, so only the size
        // check can reject it.
        mFix.ServeList($"Data/ItemData.txt,{UpdateFixture.Md5(body)},{body.Length + 1}\n");
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check());
        Assert.Equal(UPDATE_RESULT.DOWNLOAD_FAIL, mFix.Flow.CurUpdateResult);
        AssertPackOneInstalled();
    }

    /// <summary>
    /// The first three paths point outside the install folder, by climbing or by being absolute;
    /// the last repeats the path on the list's first line.
    /// </summary>
    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("Data/../../escaped.txt")]
    [InlineData("/tmp/escaped.txt")]
    [InlineData("readme.txt")]
    public void AListWithAnUnsafeOrRepeatedPathIsRefusedBeforeAnythingIsFetched(string path)
    {
        InstallPackOne();
        var body = UpdateFixture.Bytes("escaped");
        mFix.Server.Put(UpdateFixture.DataRoot + "/" + path, body);
        mFix.ServeList($"readme.txt,{UpdateFixture.Md5(body)},{body.Length}\n{path},{UpdateFixture.Md5(body)},{body.Length}\n");
        int before = mFix.Server.TotalHits;

        using var log = Log.Capture();
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check());
        Assert.Equal(UPDATE_RESULT.LOAD_SERVER_FILELIST_ERROR, mFix.Flow.CurUpdateResult);
        Assert.True(log.Contains("Read FileList Error : "));
        // The one extra request is the list itself: a single bad line refuses the whole list,
        // including its valid first entry.
        Assert.Equal(before + 1, mFix.Server.TotalHits);
        // From the Bundle folder, "../escaped.txt" would resolve to the data folder's root, which
        // is why the file is looked for there.
        Assert.False(File.Exists(Path.Combine(mFix.DataDir, "escaped.txt")));
        Assert.False(File.Exists(Path.Combine(mFix.DataDir, "Cache", "escaped.txt")));
        AssertPackOneInstalled();
    }

    [Fact]
    public void AServerWithoutAListEndsTheCheckAsAFailedListFetch()
    {
        // No pack was served, so the server answers the list request with 404.
        Assert.Equal(UPDATE_STEP.FINISH, mFix.Check());
        Assert.Equal(UPDATE_RESULT.GET_FILELIST_FAIL, mFix.Flow.CurUpdateResult);
        Assert.False(Directory.Exists(Path.Combine(mFix.DataDir, "Bundle")));
    }

    [Fact]
    public void AnInactiveUpdaterEndsItsCheckAtOnce()
    {
        mFix.Helper.SceneObject.SetActive(false);
        // Called directly instead of through Check, because no frame is run: both steps must be
        // reported before the call returns.
        mFix.Flow.StartCheckRes(mFix.Server.Url, mFix.Steps.Add, true, true);
        Assert.Equal(new[] { UPDATE_STEP.CHECK_VERSION, UPDATE_STEP.FINISH }, mFix.Steps);
        Assert.Equal(UPDATE_RESULT.GET_VERSION_FAIL, mFix.Flow.CurUpdateResult);
        Assert.Equal(0, mFix.Server.TotalHits);
    }
}
