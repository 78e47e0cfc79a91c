/*
 * Downloads files from the fixture's local server through DownloadHelper and checks the limit on
 * parallel work, the progress and the result of the batch. RunUntil keeps the host going until the
 * finish callback has added its flag to a list, so the list shows both the result and how often it
 * was reported.
 */
using Game.Core;

namespace Game.Tests.PlatformServices.Update;

public sealed class DownloadHelperTests : IDisposable
{
    private readonly UpdateFixture mFix = new();

    public void Dispose() => mFix.Dispose();

    [Fact]
    public void SevenFilesRunFiveAtATimeAndTheProgressClimbsToExactlyOne()
    {
        var files = new List<DownloadUrlInfo>();
        long total = 0;
        for (int i = 0; i < 7; i++)
        {
            // The sizes go from 1000 to 4000 bytes in steps of 500, 17500 in all, so each file can
            // be told apart by its length.
            var body = UpdateFixture.Bytes(new string((char)('a' + i), 1000 + i * 500));
            mFix.Server.Put("/f" + i, body);
            files.Add(new DownloadUrlInfo(mFix.Server.Url + "/f" + i, Path.Combine(mFix.DataDir, "out", "f" + i), body.Length));
            total += body.Length;
        }
        // Makes the server wait for five requests at once, so reaching five does not depend on how
        // fast single files arrive.
        mFix.Server.HoldUntilConcurrent = 5;
        using var log = Engine.Log.Capture();
        var finished = new List<bool>();
        var helper = DownloadHelper.StartDownload(files, true, mFix.Helper, total, finished.Add, GameDefine.DownloadThreadCount);

        var progress = new List<float>();
        int mostRunning = 0;
        mFix.RunUntil(() =>
        {
            progress.Add(helper.GetDownloadProgress());
            mostRunning = Math.Max(mostRunning, helper.RunningCount);
            return finished.Count > 0;
        });
        // A few more frames give a second finish call the chance to show up in the list.
        mFix.Host.RunFrames(3);

        Assert.True(finished.SequenceEqual(new[] { true }), string.Join("\n", log.Messages));
        Assert.Equal(5, mostRunning);
        Assert.Equal(5, mFix.Server.MaxConcurrent);
        Assert.Equal(1f, helper.GetDownloadProgress());
        Assert.Equal(total, helper.AlreadyDownloadSize);
        Assert.All(progress.Zip(progress.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        for (int i = 0; i < 7; i++) Assert.Equal(1000 + i * 500, new FileInfo(Path.Combine(mFix.DataDir, "out", "f" + i)).Length);
    }

    [Fact]
    public void AFailedFileIsNotWrittenAndTheBatchEndsOnceAsAFailure()
    {
        mFix.Server.Put("/good", UpdateFixture.Bytes("good"));
        string target = Path.Combine(mFix.DataDir, "missing");
        // An older file stands at the target, so the test can show that a failed download leaves
        // it untouched.
        File.WriteAllText(target, "old");
        var files = new List<DownloadUrlInfo>
        {
            new(mFix.Server.Url + "/good", Path.Combine(mFix.DataDir, "good"), 4),
            new(mFix.Server.Url + "/missing", target, 10),
        };
        var finished = new List<bool>();
        // The total of 14 is the sum of the two listed sizes, 4 and 10, although the second file
        // is never put on the server.
        DownloadHelper.StartDownload(files, true, mFix.Helper, 14, finished.Add, 5);
        mFix.RunUntil(() => finished.Count > 0);
        mFix.Host.RunFrames(3);
        Assert.Equal(new[] { false }, finished);
        Assert.Equal("old", File.ReadAllText(target));
        // The failure of one file does not undo the others: the good one stays on disk.
        Assert.Equal("good", File.ReadAllText(Path.Combine(mFix.DataDir, "good")));
    }
}
