using System.Text;

namespace PizzaKitchen.Engine.Platform;

/// <summary>Web requests a routine can wait on; see <see cref="WebRequest"/>.</summary>
public interface IWebClient
{
    WebRequest Get(string url, WebRequestOptions? options = null);
    WebRequest Post(string url, string body, string contentType = "application/json", WebRequestOptions? options = null);
}

public sealed class WebRequestOptions
{
    /// <summary>Overrides the client's <see cref="WebClient.Timeout"/> for this request.</summary>
    public TimeSpan? Timeout { get; init; }
    public IReadOnlyDictionary<string, string>? Headers { get; init; }
    public CancellationToken Cancellation { get; init; }
    /// <summary>
    /// The largest body taken, in bytes; a longer one ends the request as an error without being
    /// read further. Null or out of range: the client's own cap (<see cref="WebClient.MaxResponseBytes"/>).
    /// </summary>
    public long? MaxResponseBytes { get; init; }
}

/// <summary>
/// <see cref="IWebClient"/> on HttpClient. Each request runs on a worker task and is bounded by a
/// timeout that ends it as an error (even if the handler ignores cancellation); the result is
/// posted to the world's dispatcher. Only http and https URLs are sent, and redirects are not
/// followed: a redirect ends the request as an error, with a warning naming where it pointed.
/// Tests pass their own <see cref="HttpMessageHandler"/>.
/// </summary>
public sealed class WebClient : IWebClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan MaxTimeout = TimeSpan.FromMinutes(10);
    /// <summary>The cap on every body; a request may ask for less (<see cref="WebRequestOptions.MaxResponseBytes"/>).</summary>
    public const long MaxResponseBytes = 64L * 1024 * 1024;

    private readonly World _world;
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _disposed = new();

    public WebClient(World world, HttpMessageHandler? handler = null, bool disposeHandler = true)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        _http = handler != null
            ? new HttpClient(handler, disposeHandler)
            : new HttpClient(new SocketsHttpHandler
            {
                ConnectTimeout = TimeSpan.FromSeconds(10),
                AutomaticDecompression = System.Net.DecompressionMethods.All,
                // A hop could lead anywhere (plain http, a machine's metadata address): a redirect ends the request.
                AllowAutoRedirect = false,
                PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            });
        // Our own per-request timeout is the one that counts.
        _http.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
    }

    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    public WebRequest Get(string url, WebRequestOptions? options = null) => Send(HttpMethod.Get, url, null, null, options);

    public WebRequest Post(string url, string body, string contentType = "application/json", WebRequestOptions? options = null) =>
        Send(HttpMethod.Post, url, body ?? "", contentType, options);

    private WebRequest Send(HttpMethod method, string url, string? body, string? contentType, WebRequestOptions? options)
    {
        var request = new WebRequest(method.Method, url ?? "");
        var message = BuildMessage(method, url, body, contentType, options, out var error);
        if (message == null)
        {
            _world.Log.Warning($"Web request {request} not sent: {error}");
            Deliver(request, WebResult.Fail(error!));
            return request;
        }
        var timeout = options?.Timeout ?? Timeout;
        // No request may wait forever: a missing or silly timeout falls back to the default.
        if (timeout <= TimeSpan.Zero || timeout > MaxTimeout) timeout = DefaultTimeout;
        long cap = options?.MaxResponseBytes is > 0 and <= MaxResponseBytes and var asked ? asked : MaxResponseBytes;
        _ = Task.Run(() => RunAsync(request, message, timeout, cap, options?.Cancellation ?? default));
        return request;
    }

    private async Task RunAsync(WebRequest request, HttpRequestMessage message, TimeSpan timeout, long cap, CancellationToken userToken)
    {
        using var timeoutCts = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeoutCts.Token, userToken, request.CancelToken, _disposed.Token);
        var token = linked.Token;
        WebResult result;
        try
        {
            // WaitAsync: the timeout holds even for a handler that never looks at the token.
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).WaitAsync(token).ConfigureAwait(false);
            var bytes = await ReadCappedAsync(response.Content, cap, token).WaitAsync(token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            var text = bytes == null ? null : Decode(bytes, response.Content.Headers.ContentType?.CharSet);
            var redirect = status is >= 300 and < 400 && response.Headers.Location is { } location ? $"; redirect to {location.OriginalString} not followed" : "";
            result = bytes == null
                ? new WebResult(status, null, null, $"Response over {cap} bytes")
                : response.IsSuccessStatusCode
                ? new WebResult(status, bytes, text, null)
                : new WebResult(status, bytes, text, $"HTTP {status} {response.ReasonPhrase}".TrimEnd() + redirect, Redirected: redirect.Length > 0);
        }
        catch (OperationCanceledException) when (timeoutCts.IsCancellationRequested && !userToken.IsCancellationRequested && !request.CancelToken.IsCancellationRequested)
        {
            result = new WebResult(0, null, null, $"Timed out after {timeout.TotalSeconds:0.###} s", TimedOut: true);
        }
        catch (OperationCanceledException)
        {
            result = new WebResult(0, null, null, "Cancelled", Cancelled: true);
        }
        catch (Exception e)
        {
            // Network failures are expected at this edge: they end the request, not the game.
            result = WebResult.Fail(e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message);
        }
        finally
        {
            message.Dispose();
        }
        Deliver(request, result);
    }

    // Null when the body is longer than the cap: the stated length is checked first, then the bytes as they come.
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, long cap, CancellationToken token)
    {
        if (content.Headers.ContentLength > cap) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > cap) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private void Deliver(WebRequest request, WebResult result) => _world.Dispatcher.Post(() =>
    {
        if (result.Redirected) _world.Log.Warning($"Web request {request}: {result.Error}.");
        request.Complete(result);
    });

    private static HttpRequestMessage? BuildMessage(HttpMethod method, string? url, string? body, string? contentType, WebRequestOptions? options, out string? error)
    {
        error = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            error = "not an http or https URL";
            return null;
        }
        var message = new HttpRequestMessage(method, uri);
        try
        {
            if (body != null)
                message.Content = new StringContent(body, new UTF8Encoding(false), string.IsNullOrWhiteSpace(contentType) ? "text/plain" : contentType);
            if (options?.Headers != null)
            {
                foreach (var (name, value) in options.Headers)
                {
                    if (string.IsNullOrWhiteSpace(name) || HasLineBreak(name) || HasLineBreak(value))
                        throw new FormatException($"bad header '{name}'");
                    if (message.Headers.TryAddWithoutValidation(name, value)) continue;
                    if (message.Content != null)
                    {
                        message.Content.Headers.Remove(name);
                        if (message.Content.Headers.TryAddWithoutValidation(name, value)) continue;
                    }
                    throw new FormatException($"header '{name}' cannot be set on this request");
                }
            }
            return message;
        }
        catch (FormatException e)
        {
            message.Dispose();
            error = e.Message;
            return null;
        }
    }

    private static bool HasLineBreak(string? s) => s != null && s.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0;

    private static string Decode(byte[] bytes, string? charset)
    {
        if (bytes.Length == 0) return "";
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { /* unknown charset: UTF-8 is the best guess */ }
        }
        using var reader = new StreamReader(new MemoryStream(bytes), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        if (_disposed.IsCancellationRequested) return;
        _disposed.Cancel();
        _http.Dispose();
    }
}
