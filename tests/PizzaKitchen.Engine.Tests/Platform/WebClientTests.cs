using System.Collections;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;
using WebClient = PizzaKitchen.Engine.Platform.WebClient;
using WebRequest = PizzaKitchen.Engine.Platform.WebRequest;

namespace PizzaKitchen.Engine.Tests.Platform;

public class WebClientTests
{
    private readonly World _world = new();
    private readonly List<(HttpMethod Method, Uri? Url, string? Body, string? ContentType, string? Header)> _seen = new();

    private sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> respond) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) => respond(request, token);
    }

    private WebClient Client(HttpStatusCode status = HttpStatusCode.OK, string body = "hello") =>
        new(_world, new StubHandler(async (request, token) =>
        {
            var content = request.Content == null ? null : await request.Content.ReadAsStringAsync(token);
            request.Headers.TryGetValues("X-Kitchen", out var header);
            lock (_seen) _seen.Add((request.Method, request.RequestUri, content, request.Content?.Headers.ContentType?.MediaType, header?.Single()));
            return new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, "text/plain") };
        }));

    private WebClient Client(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> respond) => new(_world, new StubHandler(respond));

    /// <summary>Ticks until the request is done; fails after a few seconds of real time.</summary>
    private void TickUntilDone(WebRequest request, double maxSeconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            Assert.True(clock.Elapsed.TotalSeconds < maxSeconds, $"{request} not done after {maxSeconds} s");
            Thread.Sleep(1);
            _world.Tick();
        }
    }

    [Fact]
    public void Get_succeeds_with_text_bytes_and_headers_sent()
    {
        using var client = Client();
        var request = client.Get("https://example.com/news.json", new WebRequestOptions { Headers = new Dictionary<string, string> { ["X-Kitchen"] = "1" } });

        TickUntilDone(request);

        Assert.True(request.IsSuccess);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("hello", request.Text);
        Assert.Equal("hello"u8.ToArray(), request.Bytes);
        Assert.Null(request.Error);
        var seen = Assert.Single(_seen);
        Assert.Equal((HttpMethod.Get, "https://example.com/news.json", "1"), (seen.Method, seen.Url!.ToString(), seen.Header));
    }

    [Fact]
    public void Post_sends_the_body_with_its_content_type()
    {
        using var client = Client();
        var request = client.Post("https://example.com/api", "{\"score\": 3}");
        TickUntilDone(request);

        var seen = Assert.Single(_seen);
        Assert.Equal((HttpMethod.Post, "{\"score\": 3}", "application/json"), (seen.Method, seen.Body, seen.ContentType));
        Assert.True(request.IsSuccess);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound)]
    [InlineData(HttpStatusCode.InternalServerError)]
    [InlineData(HttpStatusCode.Found)]
    public void Http_errors_end_as_errors_with_status_and_body(HttpStatusCode status)
    {
        using var client = Client(status, "oops");
        var request = client.Get("https://example.com/missing");
        TickUntilDone(request);

        Assert.False(request.IsSuccess);
        Assert.Equal((int)status, request.StatusCode);
        Assert.Equal("oops", request.Text);
        Assert.Contains(((int)status).ToString(), request.Error);
    }

    [Fact]
    public void A_redirect_ends_the_request_as_an_error_naming_where_it_pointed_with_a_warning()
    {
        var warnings = new List<string>();
        _world.Log.OnEntry += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        using var client = Client((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.Found)
        {
            Headers = { Location = new Uri("http://169.254.169.254/latest/meta-data/") },
        }));
        var request = client.Get("https://example.com/config.json");
        TickUntilDone(request);

        Assert.False(request.IsSuccess);
        Assert.Equal(302, request.StatusCode);
        Assert.Contains("redirect to http://169.254.169.254/latest/meta-data/ not followed", request.Error);
        Assert.Contains("GET https://example.com/config.json", Assert.Single(warnings));
    }

    [Fact]
    public void Completion_is_seen_only_at_a_tick_on_the_main_thread()
    {
        using var client = Client();
        int completedOn = -1;
        var request = client.Get("https://example.com/");
        request.OnCompleted += _ => completedOn = Environment.CurrentManagedThreadId;

        var clock = Stopwatch.StartNew();
        while (_world.Dispatcher.PendingCount == 0 && clock.Elapsed.TotalSeconds < 5) Thread.Sleep(1);
        Assert.Equal(1, _world.Dispatcher.PendingCount); // the answer is in, but not handed over yet
        Assert.False(request.IsDone);

        _world.Tick();
        Assert.True(request.IsDone);
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_even_if_the_handler_ignores_cancellation()
    {
        using var client = Client((_, _) => new TaskCompletionSource<HttpResponseMessage>().Task);
        var clock = Stopwatch.StartNew();
        var request = client.Get("https://example.com/slow", new WebRequestOptions { Timeout = TimeSpan.FromMilliseconds(100) });

        TickUntilDone(request);

        Assert.True(request.IsTimedOut);
        Assert.False(request.IsSuccess);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("Timed out", request.Error);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cancelling_ends_the_request_as_cancelled(bool byToken)
    {
        using var client = Client(async (_, token) => { await Task.Delay(Timeout.Infinite, token); return new HttpResponseMessage(); });
        using var cts = new CancellationTokenSource();
        var request = client.Get("https://example.com/", new WebRequestOptions { Cancellation = cts.Token });

        if (byToken) cts.Cancel();
        else request.Cancel();
        TickUntilDone(request);

        Assert.True(request.IsCancelled);
        Assert.False(request.IsTimedOut);
        Assert.Equal("Cancelled", request.Error);
    }

    [Fact]
    public void A_network_failure_is_an_error_not_an_exception()
    {
        using var client = Client((_, _) => throw new HttpRequestException("connection refused"));
        var request = client.Get("https://example.com/");
        TickUntilDone(request);
        Assert.Contains("connection refused", request.Error);
        Assert.Empty(_world.Log.Errors);
    }

    [Theory]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Urls_that_are_not_http_are_not_sent(string url)
    {
        using var client = Client();
        var request = client.Get(url);
        Assert.False(request.IsDone);
        _world.Tick();
        Assert.True(request.IsDone);
        Assert.False(request.IsSuccess);
        Assert.Empty(_seen);
    }

    [Fact]
    public void A_header_with_a_line_break_is_refused()
    {
        using var client = Client();
        var request = client.Get("https://example.com/", new WebRequestOptions { Headers = new Dictionary<string, string> { ["X-Kitchen"] = "1\r\nX-Evil: 2" } });
        _world.Tick();
        Assert.Contains("bad header", request.Error);
        Assert.Empty(_seen);
    }

    [Fact]
    public void A_routine_can_yield_the_request()
    {
        using var client = Client();
        string? text = null;
        int doneFrame = 0, resumedFrame = 0;
        WebRequest? request = null;

        IEnumerator Body()
        {
            request = client.Get("https://example.com/");
            request.OnCompleted += _ => doneFrame = _world.Time.FrameCount;
            yield return request;
            resumedFrame = _world.Time.FrameCount;
            text = request.Text;
        }

        _world.Scheduler.Start(null, Body());
        var clock = Stopwatch.StartNew();
        while (text == null && clock.Elapsed.TotalSeconds < 5) { Thread.Sleep(1); _world.Tick(); }

        Assert.Equal("hello", text);
        Assert.Equal(doneFrame, resumedFrame); // handed over at the tick start, resumed after the updates
    }

    [Fact]
    public async Task Loopback_server_round_trip_and_timeout()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(10));

        // First connection gets an answer; the second is accepted and left hanging.
        var server = Task.Run(async () =>
        {
            using var answered = await listener.AcceptTcpClientAsync(stop.Token);
            var stream = answered.GetStream();
            var buffer = new byte[4096];
            var head = new StringBuilder();
            while (!head.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer, stop.Token);
                if (n == 0) break;
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: 7\r\nConnection: close\r\n\r\nloop ok"u8.ToArray(), stop.Token);
            using var hanging = await listener.AcceptTcpClientAsync(stop.Token);
            await Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => { });
        });

        try
        {
            using var client = new WebClient(_world, new SocketsHttpHandler { UseProxy = false });
            var ok = client.Get($"http://127.0.0.1:{port}/hello");
            TickUntilDone(ok);
            Assert.True(ok.IsSuccess, ok.Error);
            Assert.Equal("loop ok", ok.Text);

            var slow = client.Get($"http://127.0.0.1:{port}/slow", new WebRequestOptions { Timeout = TimeSpan.FromMilliseconds(300) });
            TickUntilDone(slow);
            Assert.True(slow.IsTimedOut, slow.Error);
        }
        finally
        {
            stop.Cancel();
            listener.Stop();
            await Task.WhenAny(server, Task.Delay(TimeSpan.FromSeconds(5)));
        }
    }
}
