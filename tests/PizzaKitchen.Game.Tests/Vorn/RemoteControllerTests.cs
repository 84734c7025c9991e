/*
 * Checks the chain that brings the remote documents into the holder: the platform document names
 * the app's category, and the documents that depend on it are loaded after that. Some tests run
 * with no server and live on the built-in copies, others script a local server's answers. Progress
 * is read from the rig's load lines, the server's request list and the holder's update events.
 * Time passes through the rig's clock and pauses, which decide whether a resume reloads anything.
 */
using System.Reflection;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Tests.Vorn;

public sealed class RemoteControllerTests
{
    /// <summary>
    /// Listed in the order the reloads are logged, because the resume test compares the sequence.
    /// The platform and mediation documents are not reloaded on a resume.
    /// </summary>
    private static readonly string[] Refreshed = ["AppInfoData", "MonetizationData", "BackFillData", "FeaturedData", "IconData"];

    /// <summary>Fails every call, so a test sees any attempt to reach the network.</summary>
    private sealed class FailingHandler : HttpMessageHandler
    {
        public int Calls;

        /// <summary>
        /// Counts the call before throwing. The loader may turn the exception into a fallback, so
        /// the test relies on the count and not on a failure. The increment is interlocked because
        /// requests can run on several threads.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref Calls);
            throw new InvalidOperationException("no socket may be opened");
        }
    }

    [Fact]
    public void With_the_default_settings_nothing_is_requested_and_every_document_is_there_at_once()
    {
        var handler = new FailingHandler();
        // With no host there is no server to ask, and the handler would record any request made
        // anyway.
        using var rig = new VornRig(host: null, webHandler: handler);
        var holder = rig.Holder;

        // Within start-up, with no request at all: the whole chain ran from the built-in copies.
        Assert.Equal(Documents.Category, holder.CategoryId);
        Assert.NotNull(holder.PlatformData);
        Assert.NotNull(holder.AppInfoData);
        Assert.NotNull(holder.MonetizationData);
        Assert.NotNull(holder.MediationData);
        Assert.NotNull(holder.CrosspromoData?.BackFillData);
        Assert.NotNull(holder.CrosspromoData?.FeaturedData);
        Assert.NotNull(holder.CrosspromoData?.IconData);
        Assert.Null(holder.AssetBundlesData);
        Assert.True(rig.LoadLines.All(l => l.Contains("no server asked")), string.Join("\n", rig.LoadLines));
        Assert.Equal(8, rig.LoadLines.Count);

        rig.Host.Step(10);
        // Two hours in the background are long enough for a refresh, so the network is also shown
        // to stay unused after start-up.
        rig.PauseFor(2 * 3600);
        rig.Host.Step(10);
        Assert.Equal(0, handler.Calls);
        // The 8 lines of start-up plus the 5 refreshed documents make 13, all from the built-in
        // copies.
        Assert.Equal(8 + Refreshed.Length, rig.LoadLines.Count(l => l.Contains("from the built-in copy")));
    }

    [Fact]
    public void The_built_in_copies_switch_every_module_off_and_leave_the_mode_unknown()
    {
        using var rig = new VornRig();
        var holder = rig.Holder;
        var modules = holder.AppInfoData!.MediationModulesStatuses!;
        // The expression is false just when all four switches are off.
        Assert.False(modules.ThirdPartyAds || modules.CrosspromoBackFill || modules.CrosspromoFeatured || modules.CrosspromoIcon);
        Assert.Equal(Utils.AppBundleId, holder.AppInfoData.CommonInfo!.BundleId);
        Assert.Equal(MonetizationType.Unknown, holder.MonetizationData!.Default!.MonetizationType);
        Assert.Empty(holder.MediationData!.AdTypesData!);
        Assert.Empty(holder.CrosspromoData!.BackFillData!.Default!.OtherApps!);
        Assert.False(holder.CrosspromoData.FeaturedData!.Default!.Enabled);
        Assert.False(holder.CrosspromoData.IconData!.Default!.Enabled);
        Assert.Equal(MonetizationType.Unknown, rig.Monetization.MonetizationType);
    }

    [Fact]
    public void A_platform_document_without_the_app_loads_nothing_further()
    {
        using var server = new ScriptedConfigServer();
        // The server answers properly, but its document lists a different bundle id, so no
        // category is found for this app.
        server.On("cdn", Documents.PlatformPath, Reply.Ok(Documents.Platform("server", bundle: "com.other.app")));
        using var rig = new VornRig(server.BaseUrl);
        rig.TickUntil(() => rig.Holder.PlatformData != null);
        // Gives a follow-up request 30 ticks to show itself before the request list is compared.
        rig.Host.Step(30);

        // A missing category is an empty string here, not null.
        Assert.Equal("", rig.Holder.CategoryId);
        Assert.Equal(["cdn " + Documents.PlatformPath], server.Requests);
        Assert.Null(rig.Holder.AppInfoData);
        Assert.Null(rig.Holder.MediationData);
        Assert.NotNull(rig.Holder.MonetizationData); // the one read at start
    }

    [Fact]
    public void The_first_category_listing_the_app_wins() =>
        Assert.Equal("First", Utils.GetCategoryId(
        [
            new CategoryData { CategoryId = "Other", AppsList = [new AppData { BundleId = "x" }] },
            new CategoryData { CategoryId = "First", AppsList = [new AppData { BundleId = Utils.AppBundleId }] },
            new CategoryData { CategoryId = "Second", AppsList = [new AppData { BundleId = Utils.AppBundleId }] },
        ], Utils.AppBundleId));

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void A_resume_reloads_app_info_monetization_and_cross_promotion_once_a_period_has_passed(int sixtieths, bool refreshed)
    {
        using var rig = new VornRig();
        int before = rig.LoadLines.Count;
        int appInfoUpdates = 0;
        rig.Holder.OnAppInfoDataUpdated += () => appInfoUpdates++;

        // The period is cut into sixtieths: 59 of them fall just short of it and 61 go just past.
        rig.PauseFor(VornController.ConfigsRefreshTimeInSeconds * sixtieths / 60.0);

        // Cuts the document name out of a load line: "Remote IconData: ..." gives "IconData".
        var reloaded = rig.LoadLines.Skip(before).Select(l => l["Remote ".Length..l.IndexOf(':')]).ToList();
        Assert.Equal(refreshed ? Refreshed : [], reloaded);
        Assert.Equal(refreshed ? 1 : 0, appInfoUpdates);
    }

    [Fact]
    public void Periods_count_from_the_last_store_and_a_resume_before_any_pause_refreshes_nothing()
    {
        using var rig = new VornRig();
        int before = rig.LoadLines.Count;
        // Makes the documents two periods old without a pause, so age alone is shown not to
        // trigger a reload.
        rig.Clock.Advance(2 * VornController.ConfigsRefreshTimeInSeconds);
        // A resume report with no pause before it (the engine itself never sends one).
        var hook = typeof(Component).GetMethod("OnApplicationPause", BindingFlags.Instance | BindingFlags.NonPublic)!;
        // The hook is not public, so it is called by reflection; the argument false reports a
        // resume.
        hook.Invoke(rig.App.Container.Resolve<VornController>(), [false]);
        Assert.Equal(before, rig.LoadLines.Count);

        // One second is enough, because the documents are already two periods old: what counts is
        // the time since they were stored, not the length of the pause.
        rig.PauseFor(1);
        Assert.Equal(before + Refreshed.Length, rig.LoadLines.Count);
        // The reload above started a new period, and 59 sixtieths of it are not enough for
        // another.
        rig.PauseFor(VornController.ConfigsRefreshTimeInSeconds * 59 / 60.0);
        Assert.Equal(before + Refreshed.Length, rig.LoadLines.Count);
    }

    [Fact]
    public void Setting_no_monetization_document_keeps_the_last_one_and_raises_nothing()
    {
        using var rig = new VornRig();
        var holder = rig.Holder;
        var kept = holder.MonetizationData;
        int raised = 0;
        holder.OnMonetizationDataUpdated += () => raised++;
        // A null document is ignored: the holder keeps the same instance and tells no listener.
        holder.SetMonetizationData(null);
        Assert.Same(kept, holder.MonetizationData);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Documents_loaded_together_are_stored_in_the_order_their_answers_arrive()
    {
        using var server = new ScriptedConfigServer();
        // The platform and app info documents are answered at once to let the chain run on.
        // Mediation and the three cross-promotion documents are held, so the test decides which
        // answer comes first.
        server.On("cdn", Documents.PlatformPath, Reply.Ok(Documents.Platform("server")))
              .On("cdn", Documents.AppInfoPath, Reply.Ok(Documents.AppInfo("server")))
              .On("cdn", Documents.MediationPath, Reply.Held(Documents.Mediation("server")));
        foreach (var name in new[] { "CrosspromoBackFill", "CrosspromoFeatured", "CrosspromoIcon" })
            server.On("cdn", Documents.CrosspromoPath(name), Reply.Held("{\"Default\":{\"LanguageCode\":\"server\"}}"));
        using var rig = new VornRig(server.BaseUrl, timeout: TimeSpan.FromSeconds(20));
        var stored = new List<string>();
        var holder = rig.Holder;
        holder.OnMediationDataUpdated += () => stored.Add("mediation");
        holder.OnCrosspromoBackFillDataUpdated += () => stored.Add("backfill");
        holder.OnCrosspromoFeaturedDataUpdated += () => stored.Add("featured");
        holder.OnCrosspromoIconDataUpdated += () => stored.Add("icon");
        // Waits until the seven requests have arrived, so the held ones are open together before
        // the first is released.
        rig.TickUntil(() => server.Requests.Count(r => r.StartsWith("cdn ")) == 7);

        // This order differs from the one the replies were scripted in, so storing in request
        // order would fail the test.
        string[] order = ["icon", "mediation", "featured", "backfill"];
        var paths = new Dictionary<string, string>
        {
            ["icon"] = Documents.CrosspromoPath("CrosspromoIcon"), ["mediation"] = Documents.MediationPath,
            ["featured"] = Documents.CrosspromoPath("CrosspromoFeatured"), ["backfill"] = Documents.CrosspromoPath("CrosspromoBackFill"),
        };
        for (int i = 0; i < order.Length; i++)
        {
            server.Release(paths[order[i]]);
            // The next answer is released after the last one has been stored. Without this wait
            // two answers could be under way together and their order would be left to chance.
            rig.TickUntil(() => stored.Count == i + 1);
        }
        Assert.Equal(order, stored);
        Assert.Equal("server", holder.CrosspromoData!.IconData!.Default!.LanguageCode);
        Assert.Equal("server", holder.MediationData!.AdaptersData!.AdMobAdapterData!.AppId);
    }

    /// <summary>Ids from documents become one plain path segment or nothing.</summary>
    [Theory]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    [InlineData(".", false)]
    [InlineData("%2e%2e", false)]
    [InlineData("C:", false)]
    [InlineData("", false)]
    [InlineData("Kids-1.2", true)]
    public void An_id_from_a_document_enters_a_path_only_as_one_safe_segment(string id, bool accepted)
    {
        // The path builders must agree with the segment check: a refused id gives null for the
        // cache paths and the URL alike.
        Assert.Equal(accepted, PathSegment.IsSafe(id));
        Assert.Equal(accepted, LoadPaths.GetCrosspromoAppInfoCachePath(id) != null);
        Assert.Equal(accepted, LoadPaths.AppInfoLoadPath.GetUrl(PizzaKitchen.Game.Vorn.Platform.Android, "Kitchen", id) != null);
        Assert.Equal(accepted, LoadPaths.GetCrosspromoImageCachePath("com.app", PizzaKitchen.Game.Advertisment.AdType.Banner, id) != null);

        using var server = new ScriptedConfigServer();
        // Sends the same id through a real load, as the category named by the platform document.
        server.On("cdn", Documents.PlatformPath, Reply.Ok(Documents.Platform("server", category: id)));
        using var rig = new VornRig(server.BaseUrl);
        rig.TickUntil(() => rig.Holder.PlatformData != null);
        // A refused id never leads to an app info document, so waiting for one would not end.
        // Those cases get the five steps below instead.
        if (accepted) rig.TickUntil(() => rig.Holder.AppInfoData != null);
        rig.Host.Step(5);

        Assert.Equal(accepted ? id : "", rig.Holder.CategoryId);
        // The id enters the request path unchanged, so "Kids-1.2" gives a path starting with
        // "Android/Kids-1.2/AppsInfo/".
        Assert.Equal(accepted, server.Requests.Contains($"cdn Android/{id}/AppsInfo/{Utils.AppBundleId}/AppInfo.json"));
        // The looser search also catches an app info request whose path was put together
        // differently.
        Assert.Equal(accepted, server.Requests.Any(r => r.Contains("AppsInfo")));
        // An empty id is turned down without a warning; the other refused ids leave one.
        Assert.Equal(!accepted && id.Length > 0, rig.Warnings.Any(w => w.Contains("refused")));
    }
}
