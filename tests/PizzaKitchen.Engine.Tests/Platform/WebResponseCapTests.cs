using System.Diagnostics;
using System.Net;
using PizzaKitchen.Engine.Platform;
using WebClient = PizzaKitchen.Engine.Platform.WebClient;
using WebRequest = PizzaKitchen.Engine.Platform.WebRequest;

namespace PizzaKitchen.Engine.Tests.Platform;

public class WebResponseCapTests
{
    private readonly World _world = new();

    /// <summary>A body of a given length, with or without its length stated (as a chunked answer would come).</summary>
    private sealed class BodyContent(int length, bool statesLength) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(new byte[length]).AsTask();

        protected override bool TryComputeLength(out long size)
        {
            size = length;
            return statesLength;
        }
    }

    private sealed class StubHandler(HttpContent content) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
    }

    private void TickUntilDone(WebRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 5, $"{request} not done");
            Thread.Sleep(1);
            _world.Tick();
        }
    }

    [Theory]
    [InlineData(1000, true, true)]
    [InlineData(1000, false, true)]
    [InlineData(1001, true, false)]
    [InlineData(1001, false, false)]
    [InlineData(50_000, false, false)]
    public void A_body_over_the_requested_cap_ends_the_request_as_an_error(int length, bool statesLength, bool succeeds)
    {
        using var client = new WebClient(_world, new StubHandler(new BodyContent(length, statesLength)));
        var request = client.Get("https://example.com/doc.json", new WebRequestOptions { MaxResponseBytes = 1000 });
        TickUntilDone(request);

        Assert.Equal(succeeds, request.IsSuccess);
        Assert.Equal(succeeds ? length : 0, request.Bytes.Length);
        if (!succeeds) Assert.Equal("Response over 1000 bytes", request.Error);
    }

    [Fact]
    public void The_world_makes_its_web_client_on_first_use_over_the_given_handler_and_keeps_the_given_clock()
    {
        var clock = new FixedClock(new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero));
        var world = new World(new WorldOptions { WebHandler = new StubHandler(new BodyContent(3, true)), WallClock = clock });
        Assert.Same(clock, world.WallClock);
        Assert.Same(TimeProvider.System, new World().WallClock);

        Assert.Same(world.Web, world.Web);
        var request = world.Web.Get("https://example.com/x");
        var watch = Stopwatch.StartNew();
        while (!request.IsDone && watch.Elapsed.TotalSeconds < 5) { Thread.Sleep(1); world.Tick(); }
        Assert.True(request.IsSuccess);
        world.Shutdown();
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
