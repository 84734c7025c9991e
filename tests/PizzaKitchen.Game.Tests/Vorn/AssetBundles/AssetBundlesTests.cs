/*
 * Tests the asset bundle logic in a child container laid over a running game's services, so fakes
 * replace the download source and the bundle holder while data, language and graphics settings
 * stay the game's own. The constructor binds the fakes and registers this app in a category, which
 * the bundle addresses need. A typical test initialises a voice or HD bundle, then sets the
 * document or changes the language, which makes the bundle call the fake source. The source only
 * records the request; nothing loads until the test calls Succeed or Fail on it. Results are read
 * from the recorded requests, the holder's log lines and the assets returned.
 */
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.AssetBundles;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Tests.Vorn.AssetBundles;

/// <summary>
/// The dormant bundle logic on the real game's services, with a bundle source that records each
/// request and answers when the test says: addresses, the HD record, a voice bundle per language,
/// the 1x set asking nothing, late answers dropped, and assets only once a bundle has loaded.
/// </summary>
public sealed class AssetBundlesTests : IDisposable
{
    private const string Category = "kids";
    private static readonly string App = PizzaKitchen.Game.Vorn.Utils.AppBundleId;

    /// <summary>
    /// The starting language decides the first voice request: with "en" here, a document that lists
    /// "en" leads to a request for "en" with no language change.
    /// </summary>
    private readonly GameRig _run = new(nameof(LevelId.MainMenu), language: "en");
    private readonly Source _source = new();
    private readonly Holder _holder = new();
    private readonly DiContainer _container;

    public AssetBundlesTests()
    {
        // Bindings made in the child are not visible to the game's own container, so objects that
        // should get the fakes must be resolved or instantiated through `_container`.
        _container = _run.Container.CreateChild();
        _container.Bind<IAssetBundleSource>().FromInstance(_source);
        _container.Bind<IAssetBundleHolder>().FromInstance(_holder);
        _container.Bind<AssetBundlesLoader>().AsSingle();
        // Without this entry the app belongs to no category, and then no voice bundle is
        // requested; one test clears the list again to show that.
        Data.SetPlatformData(new PlatformData { CategoriesData = [new CategoryData { CategoryId = Category, AppsList = [new AppData { BundleId = App }] }] });
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Resolved from the game's container, so a document set here goes to the same data holder that
    /// the bundles created through the child listen to.
    /// </summary>
    private VornDataHolder Data => _run.Container.Resolve<VornDataHolder>();
    private ILocalizationController Localization => _run.Container.Resolve<ILocalizationController>();

    /// <summary>
    /// Builds a document with one voice record per name, duplicates kept, and one HD record. Each
    /// hash starts with "remote-hash-", so a request shows whether its record came from this
    /// document or from the built-in dictionary.
    /// </summary>
    private static AssetBundlesData Document(params string[] voices) => new()
    {
        VoicesBundles = voices.Select(v => new AssetBundleData(v, "remote-hash-" + v, 7)).ToList(),
        HdGraphicsBundles = [new AssetBundleData("hd", "remote-hash-hd", 7)],
    };

    /// <summary>
    /// "{app}" stands in for the bundle id because attribute arguments must be constants and the id
    /// is read at run time. A null address means the language was refused, as for "../x" and the
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("en", "Android/kids/AppsInfo/{app}/Resources/AssetBundles/voice/en")]
    [InlineData("pt-br", "Android/kids/AppsInfo/{app}/Resources/AssetBundles/voice/pt-br")]
    [InlineData("../x", null)]
    [InlineData("", null)]
    public void The_voice_bundle_address_names_the_platform_category_app_and_language(string language, string? url) =>
        Assert.Equal(url?.Replace("{app}", App), AssetBundlesUtils.GetVoiceBundleUrl(Platform.Android, Category, language));

    [Theory]
    [InlineData("hd", 3, "iOS/kids/AppsInfo/{app}/Resources/AssetBundles/graphics/hd_3")]
    [InlineData("a/b", 3, null)]
    public void The_hd_bundle_address_names_the_bundle_and_its_version(string name, int version, string? url) =>
        Assert.Equal(url?.Replace("{app}", App), AssetBundlesUtils.GetHdGraphicsBundleUrl(Platform.iOS, Category, name, version));

    public static TheoryData<string?, string?> Dictionaries()
    {
        // The records are keyed by platform name, so the key is taken from the machine running the
        // tests; a fixed name would match on one platform only.
        var here = AssetBundlesUtils.CurrentRuntimePlatform;
        // In the strings opened with two dollar signs, only double braces are filled in and single
        // ones stay JSON. The first case lists "hd" versions 1 and 2 for this platform and expects
        // "hd 2"; a missing platform, an empty list, null and malformed text all expect no record.
        return new TheoryData<string?, string?>
        {
            { $$"""{ "{{here}}": [ { "Name": "hd", "Version": 1 }, { "Name": "hd", "Version": 2 } ], "Other": [ { "Name": "x", "Version": 9 } ] }""", "hd 2" },
            { """{ "Other": [ { "Name": "x", "Version": 9 } ] }""", null },
            { $$"""{ "{{here}}": [] }""", null },
            { null, null },
            { "not json", null },
        };
    }

    [Theory]
    [MemberData(nameof(Dictionaries))]
    public void The_hd_record_is_the_last_one_listed_for_this_platform(string? dictionary, string? record)
    {
        var loader = _container.Resolve<AssetBundlesLoader>();
        loader.Initialize(dictionary);
        var current = loader.CurrentHdGraphicsAssetBundleData;
        Assert.Equal(record, current == null ? null : $"{current.Name} {current.Version}");
    }

    [Fact]
    public void Without_the_dictionary_shipped_the_game_has_no_hd_record()
    {
        var loader = _container.Resolve<AssetBundlesLoader>();
        loader.Initialize();
        Assert.Null(loader.CurrentHdGraphicsAssetBundleData);
    }

    [Fact]
    public void Each_document_update_and_language_change_unloads_the_voice_bundle_and_asks_for_the_new_languages_once()
    {
        var voices = Voices();
        // "en" is listed twice, yet one request is expected. The voice bundle was initialised
        // before this call, so the document's arrival is what triggers it.
        Data.SetAssetBundlesData(Document("en", "ru", "en"));
        var english = Assert.Single(_source.Requests);
        Assert.Equal(("en", "remote-hash-en"), (english.Bundle.Name, english.Bundle.Hash));
        english.Succeed();
        Assert.NotNull(voices.LoadAudioClip("v_hello"));

        Localization.LocalizationChange("ru");
        // The value is null until Unload is called, so true proves both that the old bundle was
        // unloaded and that its loaded objects went with it.
        Assert.True(english.Answered!.UnloadedWithObjects);
        Assert.Null(voices.LoadAudioClip("v_hello"));
        var russian = _source.Requests[^1];
        Assert.Equal((2, "ru"), (_source.Requests.Count, russian.Bundle.Name));
        Assert.EndsWith("/voice/ru", russian.Url);
        // The Russian request is still unanswered here, so the log holds only the English success.
        Assert.Equal(["Bundle load success en"], _holder.Lines);

        // Switching back before the Russian request is answered makes that request outdated. A
        // third request, for "en", is now the current one.
        Localization.LocalizationChange("en");
        // Both late answers must leave no trace: no log line and no clip. If the success were
        // accepted, the clip would be served from the Russian bundle while the language is
        // English.
        russian.Succeed();
        russian.Fail();
        Assert.Equal(["Bundle load success en"], _holder.Lines);
        Assert.Null(voices.LoadAudioClip("v_hello"));
        // The current request's failure is still reported, which shows that only outdated answers
        // are dropped.
        _source.Requests[^1].Fail();
        Assert.Equal(["Bundle load success en", "Bundle load fail en"], _holder.Lines);
    }

    /// <summary>
    /// The cases in order: the document lists only "ru" while the game runs in "en"; the app has no
    /// category; no document was set, so the load is called directly.
    /// </summary>
    [Theory]
    [InlineData(true, false, "ru")]
    [InlineData(false, false, "en")]
    [InlineData(true, true, "en")]
    public void No_voice_bundle_is_asked_for_without_a_category_without_a_document_or_for_an_unlisted_language(bool inCategory, bool noDocument, string listed)
    {
        if (!inCategory) Data.SetPlatformData(new PlatformData { CategoriesData = [] });
        var voices = Voices();
        if (!noDocument) Data.SetAssetBundlesData(Document(listed));
        else voices.LoadBundle("en");

        Assert.Empty(_source.Requests);
        // A cache object exists even though nothing was requested, so asking it for a clip gives
        // null instead of failing.
        Assert.NotNull(voices.CurrentBundleCache);
        Assert.Null(voices.LoadAudioClip("v_hello"));
    }

    [Theory]
    [InlineData(GraphicPlatform.x1, 0)]
    [InlineData(GraphicPlatform.x2, 1)]
    public void Only_the_2x_set_asks_for_the_hd_bundle_with_the_built_in_records_hash(GraphicPlatform set, int requests)
    {
        _run.Container.Resolve<GraphicPlatformController>().GraphicPlatform = set;
        // The loader is bound as a single instance, so the record read here is the one the HD
        // bundle uses later. Its version 4 and hash "built-in" differ from the document's HD
        // record, which makes the source of the request recognisable.
        _container.Resolve<AssetBundlesLoader>().Initialize($$"""{ "{{AssetBundlesUtils.CurrentRuntimePlatform}}": [ { "Name": "hd", "Version": 4, "Hash": "built-in", "Crc": 3 } ] }""");
        var graphics = _container.Instantiate<HdGraphicsAssetBundle>();
        graphics.Init();
        Data.SetAssetBundlesData(Document("en"));

        Assert.Equal(requests, _source.Requests.Count);
        // Null for both sets at this point: x1 has requested nothing, and the x2 request has not
        // been answered.
        Assert.Null(graphics.LoadSpriteAtlas("Menu"));
        if (requests == 0) return;
        var request = _source.Requests[0];
        // The document set above carries "remote-hash-hd", but the request must carry the built-in
        // hash and checksum, and its address ends in the built-in version, "hd_4".
        Assert.Equal(("built-in", 3u), (request.Bundle.Hash, request.Bundle.Crc));
        Assert.EndsWith("/graphics/hd_4", request.Url);
        request.Succeed();
        Assert.NotNull(graphics.LoadSpriteAtlas("Menu"));
        Assert.Null(graphics.LoadSpriteAtlas("Kitchen"));
        Assert.Equal(Consts.HdGraphicsAssetBundleName, graphics.CurrentBundleCache!.Name);
    }

    [Fact]
    public void A_cache_gives_no_asset_until_its_bundle_loads_and_none_after_it_is_unloaded()
    {
        var cache = new AssetBundleCache("en", _holder);
        Assert.Null(cache.LoadAsset<AudioClip>("v_hello"));
        var bundle = new Bundle();
        cache.SuccessLoadCallback(bundle);
        Assert.NotNull(cache.LoadAsset<AudioClip>("v_hello"));
        // False keeps the objects already loaded. The fake bundle stores the flag, so false, as
        // opposed to null, also shows that Unload reached it.
        cache.Unload(false);
        Assert.Equal((false, false), (cache.IsEnabled, bundle.UnloadedWithObjects));
        Assert.Null(cache.LoadAsset<AudioClip>("v_hello"));
    }

    [Fact]
    public void The_installer_composes_a_holder_whose_desktop_source_fails_so_nothing_is_served()
    {
        // A fresh child without the fakes, so the installer's own source is the one under test.
        var container = _run.Container.CreateChild();
        AssetBundlesInstaller.Install(container);
        var holder = container.Resolve<IAssetBundleHolder>();
        ((AssetBundlesHolder)holder).Initialize();
        Data.SetAssetBundlesData(Document("en"));
        Assert.Null(holder.LoadAudioClip("v_hello"));
        Assert.Null(holder.LoadSpriteAtlas("Menu"));
        // The installer bound into the child only, so the parent must still report no binding.
        Assert.False(_run.Container.HasBinding<IAssetBundleHolder>(), "the game itself binds no holder");
    }

    [Theory]
    [InlineData(GraphicPlatform.x1, new string[0])]
    [InlineData(GraphicPlatform.x2, new[] { "Menu.x2" })]
    public void With_a_holder_bound_the_atlas_holder_asks_it_for_a_2x_atlas_before_its_built_in_copy(GraphicPlatform set, string[] asked)
    {
        // Bound in the child, where the recording holder is, so that holder is what the atlas
        // lookup receives.
        _container.Bind<PlatformsAtlasesHolder>().AsSingle();
        // The recording holder returns null, and the result is null for both sets. The difference
        // lies in what was asked: nothing for x1, "Menu.x2" for x2, with the set's suffix added to
        // the name.
        Assert.Null(_container.Resolve<PlatformsAtlasesHolder>().GetSpriteAtlas(set, "Menu"));
        Assert.Equal(asked, _holder.Atlases);
    }

    /// <summary>
    /// Init runs before the caller sets a document, so the request can be traced to that update.
    /// </summary>
    private VoiceAssetBundle Voices()
    {
        var voices = _container.Instantiate<VoiceAssetBundle>();
        voices.Init();
        return voices;
    }

    private sealed class Holder : IAssetBundleHolder
    {
        public List<string> Lines { get; } = new();
        public List<string> Atlases { get; } = new();
        public AudioClip? LoadAudioClip(string path) => null;
        public Sprite? LoadSpriteAtlas(string atlasName)
        {
            Atlases.Add(atlasName);
            return null;
        }
        public void Log(string text) => Lines.Add(text);
    }

    /// <summary>A bundle holding one clip and one atlas.</summary>
    private sealed class Bundle : IAssetBundle
    {
        public bool? UnloadedWithObjects { get; private set; }

        /// <summary>
        /// Answers by path and requested type together; a known path with another type gives null.
        /// The atlas path is built with Path.Combine so that it matches the separator of the
        /// machine in use, and "Menu" is the only atlas present, which is why "Kitchen" gives null.
        /// </summary>
        public T? LoadAsset<T>(string path) where T : class => path switch
        {
            "v_hello" when typeof(T) == typeof(AudioClip) => AudioClip.CreateSilent(path, 1f) as T,
            _ when typeof(T) == typeof(AtlasDataAsset) && path == Path.Combine("Assets", "AssetBundles", "Content", "GraphicPlatforms", "Menu.asset") =>
                new AtlasDataAsset { SpriteAtlas = new Sprite("Menu.x2", new Texture(4, 4)) } as T,
            _ => null,
        };

        public void Unload(bool unloadAllLoadedObjects) => UnloadedWithObjects = unloadAllLoadedObjects;
    }

    /// <summary>
    /// Keeps both callbacks so a test can answer late, or even twice. Answered holds the last
    /// bundle delivered and stays null if the request only failed.
    /// </summary>
    private sealed class Request(string url, AssetBundleData bundle, Action<IAssetBundle> success, Action failure)
    {
        public string Url { get; } = url;
        public AssetBundleData Bundle { get; } = bundle;
        public Bundle? Answered { get; private set; }

        public void Succeed() => success(Answered = new Bundle());
        public void Fail() => failure();
    }

    private sealed class Source : IAssetBundleSource
    {
        public List<Request> Requests { get; } = new();
        public void Load(string url, AssetBundleData bundle, Action<IAssetBundle> success, Action failure) =>
            Requests.Add(new Request(url, bundle, success, failure));
    }
}
