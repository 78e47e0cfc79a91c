using System.Net.Http.Headers;

namespace Engine;

/// <summary>
/// One GET by address, run by the platform's web stack off the main thread and polled by the caller once per
/// frame: done flag, progress, error text, status code and the received bytes. An http or https address goes
/// through one shared <see cref="HttpClient"/>; any other text is read as a local file path (a "file://" prefix
/// is allowed). Only a complete 2xx answer counts as success: a cut-short body, an answer longer than
/// <see cref="MaxBytes"/> or a body that does not match its announced length ends with an error and no bytes.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>Upper bound of a body held in memory, so a bad server cannot fill it.</summary>
    public const long DefaultMaxBytes = 256L * 1024 * 1024;

    private static readonly HttpClient sClient = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource mCancel = new();
    private readonly object mLock = new();
    private long mReceived;
    private long mExpected = -1;
    private bool mIsDone;
    private string? mError;
    private int mStatusCode;
    private byte[]? mBytes;

    private WebRequest(string url, long maxBytes)
    {
        Url = url;
        MaxBytes = maxBytes;
    }

    public string Url { get; }
    public long MaxBytes { get; }

    public bool IsDone { get { lock (mLock) return mIsDone; } }

    /// <summary>Null while running and after success; the reason after a failure or an abort.</summary>
    public string? Error { get { lock (mLock) return mError; } }

    /// <summary>The HTTP status of the answer (0 for files and before headers arrived).</summary>
    public int StatusCode { get { lock (mLock) return mStatusCode; } }

    /// <summary>The whole body once done without error; null otherwise.</summary>
    public byte[]? Bytes { get { lock (mLock) return mBytes; } }

    public long ReceivedBytes => Interlocked.Read(ref mReceived);

    /// <summary>Received / announced length, 0..1; 0 while the length is unknown, 1 once done.</summary>
    public float Progress
    {
        get
        {
            lock (mLock)
            {
                if (mIsDone) return 1f;
                return mExpected > 0 ? Math.Clamp((float)mReceived / mExpected, 0f, 1f) : 0f;
            }
        }
    }

    /// <summary>Starts a GET; the request runs until done, aborted or disposed.</summary>
    public static WebRequest Get(string url, long maxBytes = DefaultMaxBytes)
    {
        var request = new WebRequest(url, maxBytes);
        _ = Task.Run(request.RunAsync);
        return request;
    }

    /// <summary>Stops the transfer; it ends with the error "aborted" unless it had already finished.</summary>
    public void Abort()
    {
        Finish(null, "aborted");
        try { mCancel.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        Abort();
    }

    private async Task RunAsync()
    {
        try
        {
            if (IsRemote(Url)) await ReceiveRemoteAsync().ConfigureAwait(false);
            else await ReceiveFileAsync().ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Finish(null, "aborted");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            Finish(null, e.Message);
        }
    }

    private async Task ReceiveRemoteAsync()
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, Url);
        message.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
        using var answer = await sClient.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, mCancel.Token).ConfigureAwait(false);
        long? announced = answer.Content.Headers.ContentLength;
        lock (mLock)
        {
            mStatusCode = (int)answer.StatusCode;
            mExpected = announced ?? -1;
        }
        if (!answer.IsSuccessStatusCode)
        {
            Finish(null, "HTTP " + (int)answer.StatusCode);
            return;
        }
        if (announced > MaxBytes)
        {
            Finish(null, "too large: " + announced + " bytes");
            return;
        }
        await using var body = await answer.Content.ReadAsStreamAsync(mCancel.Token).ConfigureAwait(false);
        var bytes = await ReadAllAsync(body).ConfigureAwait(false);
        if (bytes == null) return;
        if (announced is long length && bytes.Length != length)
        {
            Finish(null, $"cut short: {bytes.Length} of {length} bytes");
            return;
        }
        Finish(bytes, null);
    }

    private async Task ReceiveFileAsync()
    {
        string path = Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? Url["file://".Length..] : Url;
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        lock (mLock) mExpected = file.Length;
        if (file.Length > MaxBytes)
        {
            Finish(null, "too large: " + file.Length + " bytes");
            return;
        }
        var bytes = await ReadAllAsync(file).ConfigureAwait(false);
        if (bytes != null) Finish(bytes, null);
    }

    /// <summary>The whole stream, or null (with the error set) when it passes <see cref="MaxBytes"/>.</summary>
    private async Task<byte[]?> ReadAllAsync(Stream body)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, mCancel.Token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBytes)
            {
                Finish(null, "too large: more than " + MaxBytes + " bytes");
                return null;
            }
            buffer.Write(chunk, 0, read);
            Interlocked.Add(ref mReceived, read);
        }
        return buffer.ToArray();
    }

    private void Finish(byte[]? bytes, string? error)
    {
        lock (mLock)
        {
            if (mIsDone) return;
            mIsDone = true;
            mBytes = error == null ? bytes : null;
            mError = error;
        }
    }

    private static bool IsRemote(string url) =>
        url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
}
