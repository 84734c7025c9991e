/*
 * Runs the cross-promotion loader against a scripted local server and checks which documents and
 * pictures it requests, stores or refuses. Server() sets up the replies for both server names,
 * VornRig starts a game pointed at that address, and the tests tick the game until a file or a
 * request appears. Absences are checked only after such a wait, since before it nothing would have
 * been requested yet. CreativeRetryTests reuses the same server to time the repeat of a failed
 * download.
 */
using System.Buffers.Binary;
using Newtonsoft.Json;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Vorn.Crosspromo;

/// <summary>The other apps' documents and creatives fetched from the tests' loopback configuration server.</summary>
public class CreativeLoadingTests
{
    internal const string MainApp = "com.m";
    private const string Main = MainApp;
    private const string Other = "com.a";
    private const string Behind = "com.b";
    /// <summary>
    /// A path traversal id, listed among the apps in both the platform document and the
    /// cross-promotion document, so it has to be filtered out before an address is built.
    /// </summary>
    private const string Unsafe = "../x";
    private static readonly string Own = Utils.AppBundleId;

    private static string Json(object value) => JsonConvert.SerializeObject(value);

    internal static string Resource(string app, string file) => $"Android/{Documents.Category}/AppsInfo/{app}/Resources/{file}";

    /// <summary>A PNG's signature and header (the engine reads no further) of that size.</summary>
    public static byte[] Png(int width, int height)
    {
        // 33 bytes are the 8-byte signature, 4 for the chunk length, 4 for its type, 13 of header
        // data and 4 of checksum. The checksum is left at zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores its numbers big-endian: width at offset 16, height at 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    internal static ScriptedConfigServer Server()
    {
        var server = new ScriptedConfigServer();
        // Gives both servers the same reply, so the result does not depend on which one the loader
        // asks.
        void Everywhere(string path, Reply reply)
        {
            foreach (var s in new[] { "cdn", "vorn" }) server.On(s, path, reply);
        }
        Everywhere(Documents.PlatformPath, Reply.Ok(Json(new
        {
            Platform = "Android",
            CategoriesData = new[] { new { CategoryId = Documents.Category, AppsList = new[] { Own, Main, Other, Behind, Unsafe }.Select(b => new { BundleId = b }).ToArray() } },
        })));
        Everywhere(Documents.AppInfoPath, Reply.Ok(Json(new
        {
            CommonInfo = new { BundleId = Own },
            MediationModulesStatuses = new { CrosspromoBackFill = true },
        })));
        // Order matters here: Other stands before this app's own id and Behind after it, so only
        // Other should be loaded besides the main app.
        Everywhere(Documents.CrosspromoPath("CrosspromoBackFill"), Reply.Ok(Json(new
        {
            Default = new { LanguageCode = "en", MainApp = Main, OtherApps = new[] { Unsafe, Other, Own, Behind } },
        })));
        foreach (var app in new[] { Main, Other })
            Everywhere($"Android/{Documents.Category}/AppsInfo/{app}/AppInfo.json", Reply.Ok(Json(new
            {
                CommonInfo = new { BundleId = app, StoreUrl = "https://store.example/" + app },
                AppLocalizationData = new { Default = new { LanguageCode = "en", BannerType = "Image" } },
            })));
        // One picture for each outcome: 640 px is accepted, 5000 px exceeds the 4096 px limit, the
        // big icon is no PNG, and the small icon is valid. The rewarded video has no reply, which
        // the retry test relies on.
        Everywhere(Resource(Main, "Banner/Banner_en-gb.png"), Reply.File(Png(640, 100)));
        Everywhere(Resource(Main, "Interstitial/Interstitial_en-gb.png"), Reply.File(Png(5000, 100)));
        Everywhere(Resource(Main, "IconBig.png"), Reply.Ok("not a picture"));
        Everywhere(Resource(Main, "IconSmall.png"), Reply.File(Png(128, 128)));
        return server;
    }

    [Fact]
    public void En_gb_fetches_the_en_gb_files_into_the_en_folder_refusing_what_is_no_PNG_within_limits()
    {
        using var server = Server();
        using var rig = new VornRig(server.BaseUrl, language: "en-gb");
        string Cached(string relative) => VornRig.CacheFile(rig.DataFolder, relative);
        rig.TickUntil(() => File.Exists(Cached($"VORN/Crosspromo/{Main}/Icon_Small.png")));

        // The file was requested as "en-gb" but is stored under "en"; icons have no language
        // folder.
        Assert.True(File.Exists(Cached($"VORN/Crosspromo/{Main}/en/Banner.png")));
        Assert.False(File.Exists(Cached($"VORN/Crosspromo/{Main}/en/Interstitial.png")), "5000 px wide");
        Assert.False(File.Exists(Cached($"VORN/Crosspromo/{Main}/Icon_Big.png")), "no PNG");
        Assert.Contains(rig.Warnings, w => w.Contains("not a PNG within 4096 px"));
    }

    [Fact]
    public void Only_the_main_app_and_the_apps_before_this_one_are_asked_and_an_unsafe_id_never_reaches_a_path()
    {
        using var server = Server();
        using var rig = new VornRig(server.BaseUrl, language: "en-gb");
        // Waits for Other's document and its small icon, so the loader has already moved past the
        // main app when the missing requests are checked.
        rig.TickUntil(() => server.ServersAskedFor($"Android/{Documents.Category}/AppsInfo/{Other}/AppInfo.json").Count > 0
                            && server.ServersAskedFor(Resource(Other, "IconSmall.png")).Count > 0);

        Assert.NotEmpty(server.ServersAskedFor($"Android/{Documents.Category}/AppsInfo/{Main}/AppInfo.json"));
        Assert.Empty(server.ServersAskedFor($"Android/{Documents.Category}/AppsInfo/{Behind}/AppInfo.json"));
        Assert.DoesNotContain(server.Requests, r => r.Contains(".."));
    }
}

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters for a test
/// that measures real reply times.
/// </summary>
[Collection(RealTimeRepliesCollection.Name)]
public class CreativeRetryTests
{
    [Fact]
    public void A_creative_that_fails_is_asked_again_after_5_seconds_not_at_once()
    {
        using var server = CreativeLoadingTests.Server();
        using var rig = new VornRig(server.BaseUrl, language: "en-gb");
        var path = CreativeLoadingTests.Resource(CreativeLoadingTests.MainApp, "Rewarded/Rewarded_en-gb.mp4");
        // Ticks the game until the path has been requested the given number of times in total, and
        // returns how many checks that took from this call on. The count is cumulative, so
        // successive calls pass 1, 2 and 3.
        int TicksUntilAsked(int times)
        {
            int ticks = 0;
            rig.TickUntil(() =>
            {
                ticks++;
                return server.ServersAskedFor(path).Count >= times;
            });
            return ticks;
        }
        TicksUntilAsked(1);
        // The CDN's failure answered, then the main server asked (no region for "en-gb"): the ticks one
        // answer and the next request take in real time on this machine, which the retry pays too.
        int hop = TicksUntilAsked(2);
        int retry = TicksUntilAsked(3);

        // The lower bound allows 5 ticks of slack under 5 seconds. The upper one is 7 seconds plus
        // two measured hops, so a hop of 10 ticks adds 20.
        Assert.InRange(retry, Engine.GameTime.SecondsToTicks(5f) - 5, Engine.GameTime.SecondsToTicks(7f) + 2 * hop);
    }
}
