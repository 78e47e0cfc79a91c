using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.PlatformServices.Update;

/// <summary>How the test server answers one path.</summary>
public enum ServeMode
{
    Whole,
    /// <summary>Announces the whole length, sends half, then drops the connection.</summary>
    CutShort,
    /// <summary>Sends a few bytes, then nothing more until the server stops (at most a few seconds).</summary>
    Stall,
}

/// <summary>
/// A static HTTP server on 127.0.0.1 at a free port for one test: files by path, each served whole, cut short
/// or stalled; every request is counted. It only listens on the loopback address and stops when disposed.
/// </summary>
internal sealed class LoopbackPackServer : IDisposable
{
    private static readonly TimeSpan MaxStall = TimeSpan.FromSeconds(5);

    private readonly HttpListener mListener = new();
    private readonly ConcurrentDictionary<string, (byte[] Body, ServeMode Mode)> mFiles = new();
    private readonly ConcurrentDictionary<string, int> mHits = new();
    private readonly CancellationTokenSource mStop = new();
    private readonly Task mLoop;
    private int mRunning;
    private int mMaxRunning;

    public LoopbackPackServer()
    {
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}";
        mListener.Prefixes.Add(Url + "/");
        mListener.Start();
        mLoop = Task.Run(LoopAsync);
    }

    public string Url { get; }

    /// <summary>The most requests that were being answered at one time.</summary>
    public int MaxConcurrent => Volatile.Read(ref mMaxRunning);

    public void Put(string path, byte[] body, ServeMode mode = ServeMode.Whole) => mFiles[path] = (body, mode);

    public int Hits(string path) => mHits.TryGetValue(path, out int n) ? n : 0;

    public int TotalHits => mHits.Values.Sum();

    /// <summary>Holds every answer until this many requests are open at once (or a short wait passes).</summary>
    public int HoldUntilConcurrent { get; set; }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task LoopAsync()
    {
        while (!mStop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await mListener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        string path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath);
        mHits.AddOrUpdate(path, 1, (_, n) => n + 1);
        int running = Interlocked.Increment(ref mRunning);
        int seen;
        while (running > (seen = Volatile.Read(ref mMaxRunning)) && Interlocked.CompareExchange(ref mMaxRunning, running, seen) != seen) { }
        var response = context.Response;
        try
        {
            if (HoldUntilConcurrent > 0)
            {
                for (int i = 0; i < 200 && Volatile.Read(ref mRunning) < HoldUntilConcurrent && !mStop.IsCancellationRequested; i++)
                    await Task.Delay(5).ConfigureAwait(false);
            }
            if (!mFiles.TryGetValue(path, out var file))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            response.ContentLength64 = file.Body.Length;
            switch (file.Mode)
            {
                case ServeMode.Whole:
                    await response.OutputStream.WriteAsync(file.Body).ConfigureAwait(false);
                    response.Close();
                    break;
                case ServeMode.CutShort:
                    await response.OutputStream.WriteAsync(file.Body.AsMemory(0, file.Body.Length / 2)).ConfigureAwait(false);
                    await response.OutputStream.FlushAsync().ConfigureAwait(false);
                    response.Abort();
                    break;
                case ServeMode.Stall:
                    await response.OutputStream.WriteAsync(file.Body.AsMemory(0, Math.Min(4, file.Body.Length))).ConfigureAwait(false);
                    await response.OutputStream.FlushAsync().ConfigureAwait(false);
                    try { await Task.Delay(MaxStall, mStop.Token).ConfigureAwait(false); }
                    catch (OperationCanceledException) { }
                    response.Abort();
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            response.Abort();
        }
        finally
        {
            Interlocked.Decrement(ref mRunning);
        }
    }

    public void Dispose()
    {
        mStop.Cancel();
        mListener.Close();
        try { mLoop.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
        mStop.Dispose();
    }
}
