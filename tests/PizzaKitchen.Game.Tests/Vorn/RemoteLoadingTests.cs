/*
 * Checks where a single remote document comes from: the servers in their order, then the cache
 * file, then the built-in copy. The scripted server plays several servers under one address and
 * records who was asked. Bodies carry a marker, "server" or "cache", which SourceOf reads back
 * from the holder and the cache file to tell which copy won. The rig is ticked until the
 * document's load line appears, since that line marks the end of a load. Further tests cover
 * redirects, unknown enum names, slow answers and asset bundles.
 */
using System.Net;
using System.Net.Sockets;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Vorn;

public sealed class RemoteLoadingTests
{
    /// <summary>
    /// One document load: the language, how each server answers ("server=reply"), what the cache
    /// file holds before -> the servers asked in order, the copy the game holds, the cache file after.
    /// Replies: ok, 500, 404, hold (longer than the time-out), reset, huge (over 1 MB), empty,
    /// garbage (not JSON), shape (JSON of another shape), unrelated (an object with none of the
    /// document's keys), enums (names that are no members), gif
    /// (a creative kind that is no member), refused (nobody listens).
    /// </summary>
    [Theory]
    [InlineData("PlatformData", "en", "cdn=ok", "none", "cdn", "server", "server")]
    [InlineData("PlatformData", "en", "cdn=500 vorn=ok", "none", "cdn vorn", "server", "server")]
    [InlineData("PlatformData", "pt-br", "cdn=500 vorn=404 la=ok", "none", "cdn vorn la", "server", "server")]
    [InlineData("PlatformData", "en-gb", "cdn=500 vorn=500", "cache", "cdn vorn", "cache", "cache")]
    [InlineData("PlatformData", "en", "cdn=hold vorn=reset usa=404", "cache", "cdn vorn usa", "cache", "cache")]
    [InlineData("PlatformData", "de", "cdn=500 vorn=500 eu=500", "none", "cdn vorn eu", "builtin", "none")]
    [InlineData("PlatformData", "ru", "cdn=huge vorn=ok", "cache", "cdn vorn", "server", "server")]
    [InlineData("PlatformData", "en", "cdn=empty", "cache", "cdn", "cache", "cache")]
    [InlineData("PlatformData", "en", "cdn=garbage", "cache", "cdn", "cache", "cache")]
    [InlineData("PlatformData", "en", "cdn=shape", "none", "cdn", "builtin", "none")]
    [InlineData("PlatformData", "en", "cdn=unrelated", "cache", "cdn", "cache", "cache")]
    [InlineData("AppInfoData", "en", "cdn=unrelated", "none", "cdn", "builtin", "none")]
    [InlineData("PlatformData", "en", "cdn=empty", "empty", "cdn", "builtin", "none")]
    [InlineData("PlatformData", "en", "cdn=empty", "unreadable", "cdn", "builtin", "none")]
    [InlineData("PlatformData", "en", "cdn=empty", "notjson", "cdn", "builtin", "none")]
    [InlineData("PlatformData", "en", "cdn=refused", "cache", "", "cache", "cache")]
    [InlineData("MediationData", "en", "cdn=enums", "cache", "cdn", "server", "server")]
    [InlineData("AppInfoData", "en", "cdn=ok", "none", "cdn", "server", "server")]
    [InlineData("AppInfoData", "en", "cdn=gif", "cache", "cdn", "cache", "cache")]
    public void A_document_comes_from_the_first_server_that_answers_well_else_the_cache_else_the_built_in_copy(
        string document, string language, string script, string cacheBefore, string asked, string source, string cacheAfter)
    {
        var kind = Documents.KindOf(document);
        using var server = new ScriptedConfigServer();
        string host = server.BaseUrl;
        // Documents other than the platform one are requested after the platform document has
        // given the category, so it must be served well first.
        if (kind != Documents.PlatformKind) server.On("cdn", Documents.PlatformPath, Reply.Ok(Documents.Platform("server")));
        foreach (var step in script.Split(' '))
        {
            var (name, reply) = (step.Split('=')[0], step.Split('=')[1]);
            // The rig is pointed at a port nobody listens on. The scripted server then sees no
            // request, which is why that case expects an empty list of servers.
            if (reply == "refused") host = ClosedPortUrl();
            else server.On(name, kind.Path, ReplyOf(kind, reply));
        }

        // A held reply is never released in this test, so the load goes on after the time-out has
        // run out; those cases use their own time-out.
        var timeout = script.Contains("=hold") ? VornRig.HoldTimeout : VornRig.TestTimeout;
        // The cache file must exist before the rig starts, because loading begins during start-up.
        using var rig = new VornRig(host, language, timeout: timeout, beforeStart: data =>
        {
            if (cacheBefore == "cache") VornRig.WriteCache(data, kind.CacheFile, kind.Body("cache"));
            // The raw cases put their text into the file as it stands, so reading fails early. The
            // "notjson" text is written in the normal cache form and fails later, when it is
            // parsed.
            if (cacheBefore == "empty") VornRig.WriteCache(data, kind.CacheFile, "", raw: true);
            if (cacheBefore == "unreadable") VornRig.WriteCache(data, kind.CacheFile, "%%% not base64 %%%", raw: true);
            if (cacheBefore == "notjson") VornRig.WriteCache(data, kind.CacheFile, "{ not json");
        });
        rig.TickUntil(() => rig.LinesOf(kind.Name).Count > 0);

        // A server that fails (500, 404, reset, time-out, too large) passes the turn to the next.
        // One that delivers an unusable body ends the search: "cdn=empty" asks cdn alone and goes
        // straight to the cache. The third server depends on the language: "en" has usa, "pt-br"
        // la and "de" eu, while "en-gb" has none.
        Assert.Equal(asked, string.Join(" ", server.ServersAskedFor(kind.Path)));
        Assert.Equal(source, SourceOf(kind.MarkerOfHolder(rig.Holder), kind.Record(rig.Holder) != null, kind));
        var cached = VornRig.ReadCache(rig.DataFolder, kind.CacheFile);
        // The built-in copy is not written to the cache, so a case that ends with it expects
        // "none" here, even when a broken cache file was there before.
        Assert.Equal(cacheAfter, cached == null ? "none" : SourceOf(kind.MarkerOfText(cached), true, kind));
        // One line per load, naming the servers and the source, never the contents.
        var line = Assert.Single(rig.LinesOf(kind.Name));
        // The bodies are JSON, so a quotation mark in the line would mean that contents were
        // logged.
        Assert.DoesNotContain("\"", line);
        // A cache file that cannot be read is kept aside, not deleted.
        if (cacheBefore is "empty" or "unreadable" or "notjson") Assert.True(File.Exists(VornRig.CacheFile(rig.DataFolder, kind.CacheFile + ".bad")));
        Assert.Contains(source switch { "server" => "from the server", "cache" => "from the cache file", _ => "from the built-in copy" }, line);
    }

    /// <summary>
    /// A server answering with a redirect: to https elsewhere, to plain http off the loopback (a
    /// cloud machine's metadata address), back to itself (a loop), or to another server of the
    /// test host that would answer well. No hop is followed: the redirect fails that server with a
    /// warning naming where it pointed, the document falls back, and the cache file stays as it was.
    /// </summary>
    [Theory]
    [InlineData(302, "https://configs.example.org/cdn/zandrix/Android/PlatformData.json")]
    [InlineData(301, "http://169.254.169.254/latest/meta-data/")]
    [InlineData(307, "{base}/cdn/zandrix/Android/PlatformData.json")]
    [InlineData(308, "{base}/usa/zandrix/Android/PlatformData.json")]
    public void A_redirect_is_not_followed_and_the_document_falls_back(int code, string location)
    {
        using var server = new ScriptedConfigServer();
        // The server's address is known once it runs, so the placeholder in the test data is
        // filled in here.
        var target = location.Replace("{base}", server.BaseUrl);
        // The first two servers redirect and "usa" would answer well, so the marker "server" in
        // the holder would betray a followed redirect.
        server.On("cdn", Documents.PlatformPath, Reply.Redirect(code, target))
              .On("vorn", Documents.PlatformPath, Reply.Redirect(code, target))
              .On("usa", Documents.PlatformPath, Reply.Ok(Documents.Platform("server")));
        // "en-gb" has no regional server, so only a followed redirect could reach "usa".
        using var rig = new VornRig(server.BaseUrl, "en-gb",
            beforeStart: data => VornRig.WriteCache(data, Documents.PlatformKind.CacheFile, Documents.Platform("cache")));
        rig.TickUntil(() => rig.LinesOf(Documents.PlatformKind.Name).Count > 0);

        Assert.Equal("cdn vorn", string.Join(" ", server.ServersAskedFor(Documents.PlatformPath)));
        Assert.Equal("cache", Documents.PlatformKind.MarkerOfHolder(rig.Holder));
        Assert.Equal("cache", Documents.PlatformKind.MarkerOfText(VornRig.ReadCache(rig.DataFolder, Documents.PlatformKind.CacheFile)!));
        var redirects = rig.Warnings.Where(w => w.Contains("not followed", StringComparison.Ordinal)).ToList();
        // One warning for cdn and one for vorn: the second server is still tried after the first
        // has redirected.
        Assert.Equal(2, redirects.Count);
        Assert.All(redirects, w => Assert.Contains($"redirect to {target} not followed", w));
    }

    [Fact]
    public void Names_that_are_no_members_read_as_member_zero_and_go_back_to_the_cache_by_name()
    {
        using var server = new ScriptedConfigServer();
        server.On("cdn", Documents.PlatformPath, Reply.Ok(Documents.Platform("server")))
              .On("cdn", Documents.MediationPath, Reply.Ok(Documents.Mediation("server", mode: "Quantum", adType: "Popup", network: "Nowhere")));
        using var rig = new VornRig(server.BaseUrl);
        rig.TickUntil(() => rig.LinesOf("MediationData").Count > 0);

        var mediation = rig.Holder.MediationData!;
        // "Quantum" becomes Zandrix, while "Popup" and "Nowhere" become Unknown. The document is
        // not rejected, and the zone keeps its id.
        Assert.Equal(MediationMode.Zandrix, mediation.MediationMode);
        Assert.Equal(AdType.Unknown, mediation.AdTypesData![0].AdType);
        Assert.Equal(MediationNetwork.Unknown, mediation.AdTypesData[0].ZonesData![0].Network);
        Assert.Equal("z1", mediation.AdTypesData[0].ZonesData![0].DefaultZoneId);
        var cached = VornRig.ReadCache(rig.DataFolder, "VORN/MediationData.dat")!;
        // The cache holds the names of the values that were read, not the unknown names the server
        // sent. The zone id is stored under the key "ZoneId", although the property is
        // DefaultZoneId.
        Assert.Contains("\"MediationMode\": \"Zandrix\"", cached);
        Assert.Contains("\"Network\": \"Unknown\"", cached);
        Assert.Contains("\"ZoneId\": \"z1\"", cached);
        Assert.DoesNotContain("LastUpdateTime", cached);
    }

    [Fact]
    public void A_server_holding_its_answer_holds_no_tick_and_the_document_comes_when_it_answers()
    {
        using var server = new ScriptedConfigServer();
        server.On("cdn", Documents.PlatformPath, Reply.Held(Documents.Platform("server")));
        using var rig = new VornRig(server.BaseUrl, timeout: TimeSpan.FromSeconds(20));
        // Null stands for an event that has not been raised, so the last check fails for a missing
        // event as well as for a wrong thread.
        bool? onMainThread = null;
        rig.Holder.OnPlatformDataUpdated += () => onMainThread = rig.Host.World.Dispatcher.IsMainThread;

        var ticks = System.Diagnostics.Stopwatch.StartNew();
        rig.Host.Step(100);
        // The reply is held and the request may last 20 seconds, so ticks that waited for it would
        // overrun the 5 seconds.
        Assert.True(ticks.Elapsed < TimeSpan.FromSeconds(5), "ticks waited for the server");
        Assert.Null(rig.Holder.PlatformData);
        Assert.NotNull(rig.Holder.MonetizationData); // read at once at start

        server.Release(Documents.PlatformPath);
        rig.TickUntil(() => rig.Holder.PlatformData != null);
        Assert.Equal("server", rig.Holder.PlatformData!.CategoriesData![0].Description);
        Assert.Equal(Documents.Category, rig.Holder.CategoryId);
        Assert.True(onMainThread);
    }

    [Fact]
    public void Asset_bundles_are_never_fetched_the_request_fails_at_once()
    {
        using var server = new ScriptedConfigServer();
        using var rig = new VornRig(server.BaseUrl);
        bool failed = false;
        rig.App.Container.Resolve<PizzaKitchen.Game.Vorn.VornWebLoader>()
            .LoadAssetBundle("Android/Voices", _ => Assert.Fail("no bundle"), () => failed = true, new AssetBundleData("en", "00", 1));
        // Checked before any step, so the failure callback must have run inside the call itself.
        Assert.True(failed);
        // The extra steps would let a late request reach the server before its list is searched.
        rig.Host.Step(5);
        Assert.DoesNotContain(server.Requests, r => r.Contains("Voices"));
    }

    /// <summary>
    /// Turns a word of the test data into a server reply. "enums" builds a mediation document and
    /// "gif" an app info document whatever the kind is, so a row using them must name the matching
    /// document. An unknown word throws, so a typing error in a row cannot pass as a case.
    /// </summary>
    private static Reply ReplyOf(Documents.Kind kind, string reply) => reply switch
    {
        "ok" => Reply.Ok(kind.Body("server")),
        "500" => Reply.Status(500),
        "404" => Reply.Status(404),
        "hold" => Reply.Held(kind.Body("server")),
        "reset" => Reply.Reset,
        "huge" => Reply.Huge(),
        "empty" => Reply.Ok(""),
        "garbage" => Reply.Ok("{\"CategoriesData\": [ this is not json"),
        "shape" => Reply.Ok("[1, 2, 3]"),
        "unrelated" => Reply.Ok("{\"Unrelated\": true}"),
        "enums" => Reply.Ok(Documents.Mediation("server", mode: "Quantum", adType: "Popup", network: "Nowhere")),
        "gif" => Reply.Ok(Documents.AppInfo("server", bannerType: "Gif")),
        _ => throw new ArgumentException(reply),
    };

    /// <summary>
    /// The markers are tested first, then whether a document exists, then the built-in marker.
    /// Anything else is returned with its text, so a failed comparison shows what was found.
    /// </summary>
    private static string SourceOf(string? marker, bool exists, Documents.Kind kind) =>
        marker is "server" or "cache" ? marker : !exists ? "none" : marker == kind.BuiltInMarker ? "builtin" : "other: " + marker;

    private static string ClosedPortUrl()
    {
        // Port 0 lets the system choose a free port. Stopping the listener closes it again, so a
        // connection to the returned address is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }
}
