using System.Net;
using System.Text;

namespace Tarvo.Engine.Web;

/// <summary>
/// One HTTP request, for a routine to yield: <c>yield return request.Send()</c>. It never throws and always ends; when no whole answer
/// arrives, its <see cref="Code"/> is 0. Neither a server that keeps sending nor one that trickles holds it for longer than its
/// <see cref="MaxBytes"/> and <see cref="Deadline"/>. It takes no simulated time unless the server stalls. Main thread only.
/// </summary>
public sealed class WebRequest(string method, string url) : Wait
{
    /// <summary>Well above any answer of a REST server, and small enough to hold in memory.</summary>
    public const long DefaultMaxBytes = 16 * Megabyte;

    public const long Megabyte = 1024 * 1024;

    private const int ChunkBytes = 64 * 1024;

    private static readonly HttpClient Direct = CreateClient(followRedirects: false);
    private static readonly HttpClient Redirected = CreateClient(followRedirects: true);

    private readonly Lock release = new();
    private bool released;
    private volatile bool cancelled;

    /// <summary>Cancels the exchange, which owns the cancellation and disposes of it as it ends; null until the request is sent.</summary>
    private Action? cancel;
    private Job<Answer>? job;
    private long lastActivityTicks;
    private long sentTicks;
    private string? stopped;
    private volatile float progress;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; set; }

    /// <summary>How long the server may stay silent, before its answer or within it.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long the whole exchange may take, however steadily the server sends.</summary>
    public TimeSpan Deadline { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>The longest body that is taken. A longer one, announced or not, is no answer, and is read no further.</summary>
    public long MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>
    /// Where the body of a success is written, in place of memory: <see cref="Data"/> stays empty. The file is created anew, and deleted
    /// unless a whole answer arrives. The body of a failure, which is bounded by <see cref="DefaultMaxBytes"/> too, stays in memory.
    /// </summary>
    public string? BodyFile { get; init; }

    /// <summary>
    /// Asking is what enforces the time-outs, so poll it or yield the request. A request that is stopped is done at once, and its exchange
    /// deletes the <see cref="BodyFile"/> as it lets go.
    /// </summary>
    public bool IsDone
    {
        get
        {
            if (job is { IsDone: false } && !TimedOut)
            {
                var now = Clock.Elapsed.Ticks;
                if (now - Volatile.Read(ref lastActivityTicks) > Timeout.Ticks)
                    Stop("The server did not answer in time.");
                else if (now - sentTicks > Deadline.Ticks)
                    Stop("The answer took longer than allowed.");
            }

            return TimedOut || job is { IsDone: true };
        }
    }

    /// <summary>The part of the answer's body that has arrived, from 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>The HTTP status, or 0.</summary>
    public int Code => Received?.Code ?? 0;

    public bool IsSuccess => Code is >= 200 and < 300;

    public byte[] Data => Received?.Data ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    /// <summary>By name, in any case; null without an answer.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders => Received?.Headers;

    /// <summary>Why there is no answer, or its status if that is no success; null otherwise.</summary>
    public string? Error =>
        TimedOut ? stopped : job?.Error?.Message ?? (Received is null || IsSuccess ? null : $"HTTP {Code}");

    protected internal override bool IsOver => IsDone;

    private bool TimedOut => cancelled;

    private Answer? Received => TimedOut ? null : job?.Result;

    public WebRequest Send()
    {
        MainLoop.Scheduler.EnsureOwner();
        if (job is not null)
            throw new InvalidOperationException("A request is sent only once.");
        NoteActivity();
        sentTicks = Clock.Elapsed.Ticks;
        if (!Network.IsReachable)
        {
            job = Background.RunAsync<Answer>(() => throw new HttpRequestException("The network is not reachable."));
            return this;
        }

        var cancellation = new CancellationTokenSource();
        cancel = cancellation.Cancel;
        job = Background.RunAsync(() => ExchangeOnce(cancellation));
        return this;
    }

    private static HttpClient CreateClient(bool followRedirects)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = followRedirects,
            UseCookies = false,
            Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    private void Stop(string reason)
    {
        stopped = reason;
        Cancel();
    }

    private void NoteActivity() => Volatile.Write(ref lastActivityTicks, Clock.Elapsed.Ticks);

    /// <summary>Stops the exchange, unless it has ended and let go of its cancellation.</summary>
    private void Cancel()
    {
        lock (release)
        {
            if (released)
                return;
            cancelled = true;
            cancel?.Invoke();
        }
    }

    private async Task<Answer> ExchangeOnce(CancellationTokenSource cancellation)
    {
        try
        {
            return await Exchange(cancellation.Token);
        }
        finally
        {
            lock (release)
            {
                (released, cancel) = (true, null);
                cancellation.Dispose();
            }
        }
    }

    private async Task<Answer> Exchange(CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), url);
        request.Content = Body is null ? null : new ByteArrayContent(Body);
        foreach (var (name, value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.Add(name, value);
        }

        // Only plain downloads are redirected: headers would be shown to another host, and a POST would pass for done as a GET.
        var client = request.Method == HttpMethod.Get && Headers.Count == 0 ? Redirected : Direct;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        NoteActivity();

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        var code = (int)response.StatusCode;
        return new Answer(code, headers, await ReadBody(response.Content, code is >= 200 and < 300 ? BodyFile : null, cancellation));
    }

    private async Task<byte[]> ReadBody(HttpContent content, string? path, CancellationToken cancellation)
    {
        var limit = path is null ? Math.Min(MaxBytes, DefaultMaxBytes) : MaxBytes;
        if (content.Headers.ContentLength > limit)
            throw TooLong(limit);
        if (path is null)
        {
            // An answer that says its length is read into one array of that length, rather than into ever larger copies.
            var announced = (int)(content.Headers.ContentLength ?? 0);
            using var memory = new MemoryStream(announced);
            await Copy(content, memory, limit, cancellation);
            return memory.Length == announced && memory.Capacity == announced ? memory.GetBuffer() : memory.ToArray();
        }

        try
        {
            await using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, ChunkBytes, useAsync: true))
            {
                await Copy(content, file, limit, cancellation);
                file.Flush(flushToDisk: true);
            }

            return [];
        }
        catch
        {
            DeleteQuietly(path);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot delete {path}: {failure.Message}");
        }
    }

    private async Task Copy(HttpContent content, Stream body, long limit, CancellationToken cancellation)
    {
        await using var source = await content.ReadAsStreamAsync(cancellation);
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            if (body.Length + count > limit)
                throw TooLong(limit);
            await body.WriteAsync(chunk.AsMemory(0, count), cancellation);
            progress = (float)body.Length / content.Headers.ContentLength ?? 0;
            NoteActivity();
        }

        progress = 1;
    }

    private static InvalidDataException TooLong(long limit) => new($"The answer is longer than {limit} bytes.");

    private sealed record Answer(int Code, Dictionary<string, string> Headers, byte[] Data);

    /// <summary>The system's proxy, which cannot reach a server on this machine.</summary>
    private sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
