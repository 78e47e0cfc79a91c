/*
 * Checks how a web request ends: with all its bytes, with an error for a body over its bound or a
 * missing file, or by an abort. Requests run against files in a temporary directory, and Wait
 * blocks until they are done.
 */
using System.Diagnostics;

namespace Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test case, so the random name gives each case a directory
    /// that Dispose can delete whole.
    /// </summary>
    private readonly string mDir = Path.Combine(Path.GetTempPath(), "web-" + Guid.NewGuid().ToString("N"));

    public WebRequestTests() => Directory.CreateDirectory(mDir);

    public void Dispose() => Directory.Delete(mDir, true);

    /// <summary>
    /// Polls for at most ten seconds, so a request that never ends fails the test instead of
    /// hanging it.
    /// </summary>
    private static WebRequest Wait(WebRequest request)
    {
        var wall = Stopwatch.StartNew();
        while (!request.IsDone && wall.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(1);
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public void ALocalFileArrivesWholeWithFullProgress()
    {
        string file = Path.Combine(mDir, "a.bin");
        File.WriteAllBytes(file, new byte[] { 1, 2, 3, 4, 5 });
        var request = Wait(WebRequest.Get("file://" + file));
        Assert.Null(request.Error);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, request.Bytes);
        Assert.Equal(1f, request.Progress);
    }

    [Theory]
    [InlineData(4L, "too large")]
    [InlineData(100L, null)]
    public void ABodyLargerThanItsBoundEndsWithAnErrorAndNoBytes(long maxBytes, string? error)
    {
        string file = Path.Combine(mDir, "b.bin");
        File.WriteAllBytes(file, new byte[10]);
        var request = Wait(WebRequest.Get(file, maxBytes));
        if (error == null) Assert.Null(request.Error);
        else Assert.StartsWith(error, request.Error);
        Assert.Equal(error == null, request.Bytes != null);
    }

    [Fact]
    public void AMissingFileAndAnAbortEndWithAnError()
    {
        var missing = Wait(WebRequest.Get(Path.Combine(mDir, "none.bin")));
        Assert.NotNull(missing.Error);
        Assert.Null(missing.Bytes);

        // This one skips Wait: Abort itself must leave the request done by the time it returns.
        var aborted = WebRequest.Get("http://127.0.0.1:9/never");
        aborted.Abort();
        Assert.True(aborted.IsDone);
        Assert.Equal("aborted", aborted.Error);
    }
}
