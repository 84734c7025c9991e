/*
 * Feeds literal JSON texts to VornJson and checks the objects that come out, and in one case the
 * text written back, so these tests pin the key names, fallbacks and enum handling the
 * configuration documents rely on. Most tests need nothing but the serializer. The last two build
 * a VornRig and resolve services from its container: one hands a parsed document to the rig's
 * holder and questions the settings service, the other runs a loader's coroutine and records its
 * callbacks. Each test makes its own data, so their order does not matter.
 */
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Tests.Vorn;

public sealed class VornDocumentsTests
{
    [Fact]
    public void The_zone_id_is_read_under_its_own_key_only()
    {
        var zones = VornJson.Deserialize<MediationData>(
            """{"AdTypesData":[{"AdType":"Banner","ZonesData":[{"Network":"AdMob","DefaultZoneId":"a"},{"Network":"ReelAds","ZoneId":"b","SecondaryZoneId":"c"}]}]}""")!
            .AdTypesData![0].ZonesData!;
        // The property's own name is not accepted as a key: "a" is dropped without failing the
        // read, and the entry stays in the list.
        Assert.Null(zones[0].DefaultZoneId);
        // The key "ZoneId" fills DefaultZoneId, while SecondaryZoneId is read under its property
        // name.
        Assert.Equal(("b", "c"), (zones[1].DefaultZoneId, zones[1].SecondaryZoneId));
    }

    /// <summary>
    /// Texts that are read as a platform document or not: at least one of its own keys must carry a
    /// value (keys matched as the reader matches them); anything else is no document at all.
    /// </summary>
    [Theory]
    [InlineData("""{"CategoriesData":[]}""", true)]
    [InlineData("""{"Platform":"Android"}""", true)]
    [InlineData("""{"categoriesdata":[{"CategoryId":"a"}],"Extra":1}""", true)]
    [InlineData("""/* note */ {"Unrelated":{"CategoriesData":[]}, "CategoriesData":[]}""", true)]
    [InlineData("""{"Unrelated":true}""", false)]
    [InlineData("""{"Unrelated":{"CategoriesData":[]}}""", false)]
    [InlineData("""{"CategoriesData":null}""", false)]
    [InlineData("""{"LastUpdateTime":"2030-01-01T00:00:00"}""", false)]
    [InlineData("""{}""", false)]
    public void A_text_reads_as_the_document_only_with_one_of_its_own_keys(string text, bool reads) =>
        Assert.Equal(reads, VornJson.Deserialize<PlatformData>(text) != null);

    /// <summary>A monetization type as a server may write it, what the game reads, and whether it warns.</summary>
    [Theory]
    [InlineData("4", MonetizationType.CustomPriority1, false)]
    [InlineData("\"SubPriority\"", MonetizationType.SubPriority, false)]
    [InlineData("3", MonetizationType.Unknown, true)]
    [InlineData("-2", MonetizationType.Unknown, true)]
    [InlineData("\"Quantum\"", MonetizationType.Unknown, true)]
    public void A_value_naming_no_member_reads_as_member_zero_with_a_warning(string value, MonetizationType expected, bool warned)
    {
        var log = new EngineLog();
        var warnings = new List<string>();
        // Subscribed before the read, because the warning is raised while the text is being
        // deserialized.
        log.OnEntry += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        // The value is spliced in as raw JSON, so the name cases bring their own quotes and 4
        // stays a number; the added braces close Default and the root.
        var data = VornJson.Deserialize<MonetizationData>("""{"Default":{"LanguageCode":"en","MonetizationType":""" + value + "}}", log)!;
        Assert.Equal(expected, data.Default!.MonetizationType);
        // Only warnings that name the type count, so an unrelated one cannot upset the result.
        Assert.Equal(warned ? 1 : 0, warnings.Count(w => w.Contains(nameof(MonetizationType), StringComparison.Ordinal)));
    }

    /// <summary>The entry of the exact language code (ordinal), else the default.</summary>
    [Theory]
    [InlineData("en", "english")]
    [InlineData("EN", "default")]
    [InlineData("de", "default")]
    [InlineData("", "default")]
    public void A_localized_entry_is_picked_by_the_exact_code(string code, string expected)
    {
        // The default carries the code "xx", which no case asks for, so "default" can only come
        // from the fallback and not from a match.
        var data = VornJson.Deserialize<AppInfoData>(
            """{"AppLocalizationData":{"Default":{"LanguageCode":"xx","IconDesciption":"default"},"List":[{"LanguageCode":"en","IconDesciption":"english"}]}}""")!;
        Assert.Equal(expected, data.AppLocalizationData!.Get(code)!.IconDesciption);
    }

    [Fact]
    public void A_creative_kind_number_that_is_no_member_reads_as_no_banner_and_goes_back_by_value_without_the_stored_time()
    {
        var data = VornJson.Deserialize<AppInfoData>("""{"AppLocalizationData":{"Default":{"LanguageCode":"en","BannerType":7}}}""")!;
        // Unlike an unknown monetization type, the undefined 7 is kept as it is and not replaced
        // by a member.
        Assert.Equal((CrosspromoAdContentType)7, data.AppLocalizationData!.Default!.BannerType);
        // Given a real value, so that its absence from the text shows the serializer leaves it
        // out.
        data.LastUpdateTime = new DateTime(2030, 1, 1);
        var text = VornJson.Serialize(data);
        Assert.Contains("\"BannerType\": 7", text);
        Assert.DoesNotContain("LastUpdateTime", text);
        // A defined member is written by name; only a value without one goes out as a number.
        Assert.Contains("\"BannerType\": \"Video\"", VornJson.Serialize(VornJson.Deserialize<AppInfoData>(
            """{"AppLocalizationData":{"Default":{"BannerType":"Video"}}}""")));
    }

    [Fact]
    public void Analytics_module_switches_come_from_the_app_document_and_are_off_otherwise()
    {
        using var rig = new VornRig();
        var settings = rig.App.Container.Resolve<IAnalyticsModulesSettings>();
        Assert.IsType<VornAnalyticsModulesSettings>(settings);
        Assert.False(settings.IsModuleActive("firebase"));

        // The service was resolved before this document arrived, so its answers must follow the
        // holder's later content. The second "firebase" entry does not undo the first, and "other"
        // has no Status, which reads as off.
        rig.Holder.SetAppInfoData(VornJson.Deserialize<AppInfoData>(
            """{"AnalyticsModulesStatuses":{"Statuses":[{"ModuleId":"firebase","Status":true},{"ModuleId":"firebase","Status":false},{"ModuleId":"other"}]}}""")!);
        Assert.True(settings.IsModuleActive("firebase"));
        Assert.False(settings.IsModuleActive("Firebase"));
        Assert.False(settings.IsModuleActive("other"));
    }

    [Fact]
    public void Another_apps_document_with_no_network_and_no_cache_reports_its_failure_then_gives_null()
    {
        using var rig = new VornRig();
        var calls = new List<string>();
        var loader = rig.App.Container.Resolve<VornLoadersFactory>().CreateCrosspromoAppInfoDataRuntimeLoader(
            PizzaKitchen.Game.Vorn.Platform.Android, data => calls.Add(data == null ? "success null" : "success"), "Kitchen", "com.other.app",
            bundle => calls.Add("failed " + bundle));
        rig.App.Container.Resolve<VornController>().StartCoroutine(loader.Load());
        // No frame is stepped after the start, so both callbacks must come within StartCoroutine.
        // A failure is still followed by the success callback, whose receiver must therefore
        // accept null.
        Assert.Equal(["failed com.other.app", "success null"], calls);
    }
}
