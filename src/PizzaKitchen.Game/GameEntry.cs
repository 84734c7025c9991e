using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.DeveloperScenes;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;
using PizzaKitchen.Game.Gameplay.Kitchen.Sauce;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Games.MaskPainting;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game;

/// <summary>
/// Start-up entry point of the game: registers its scenes (on a worker, beside the rest), composes
/// the project container (the global installer's fourteen steps, then every initialize step by
/// execution order) and asks for the first scene, which loads at the start of the next tick.
/// </summary>
public static class GameEntry
{
    public const string FirstScene = nameof(LevelId.Logo);

    public static GameApp Start(World world, GameStartOptions options)
    {
        DataPrivacyOptInFlow.InitStepOne();
        // The scenes and the levels' template sets (which read the pizza catalogue) are registered
        // beside the composition: nothing composed asks for them, and the first scene waits for them.
        var scenes = Task.Run(() => RegisterScenes(world));
        ProjectContextTemplates.Register(world);
        FontNames.SetUpFallbacks(world.Rendering);

        var dataFolder = new DataFolder(options.DataFolder);
        var prefs = PreferencesStore.Open(world, dataFolder);
        var installer = ProjectContextTemplates.CreateProjectContext(world);
        StartupTrace? trace = null;
        var container = ProjectContext.Create(world, c =>
        {
            trace = new StartupTrace(world, c);
            c.Install(new StorageInstaller(dataFolder, prefs));
            c.Bind<TimeProvider>().FromInstance(world.WallClock);
            c.Bind<Engine.Platform.IUrlOpener>().FromInstance(world.UrlOpener);
            c.Bind(typeof(GameStartOptions), typeof(IStartOptions), typeof(IVornStartOptions), typeof(Gameplay.Delivery.IRideStartOptions)).FromInstance(options);
            c.Bind<StartupTrace>().FromInstance(trace);
            c.Install(installer);
        });

        scenes.GetAwaiter().GetResult();
        var tableError = TableError(container);
        if (tableError != null)
        {
            world.RequestQuit();
            return new GameApp(container, trace!, tableError);
        }

        var scene = options.StartScene ?? FirstScene;
        if (world.Scenes.LoadScene(scene) == null) world.Scenes.LoadScene(FirstScene);
        if (options.Popup is { } popup) DeveloperPopupOpener.Attach(container, popup);
        if (options.Ad is { } ad) DeveloperAdShower.Attach(container, ad);
        if (options.VornGate) DeveloperGateOpener.Attach(container);
        if (options.DebugPanelModule != null || options.CheatPanelPage != null) DeveloperTools.Attach(container, options.DebugPanelModule, options.CheatPanelPage);
        return new GameApp(container, trace!);
    }

    // The tables were read (and any fault logged) when their services were made.
    private static string? TableError(DiContainer container) =>
        container.Resolve<GameCycleConfigManager>().LoadError
        ?? container.Resolve<FriendsConfig>().LoadError
        ?? container.Resolve<PizzaConfigManager>().LoadError
        ?? container.Resolve<Gameplay.Delivery.VehicleRidingConfig>().CheckBiomes(container.Resolve<FriendsConfig>().Friends.Select(f => f.BiomeId));

    /// <summary>Scenes beside the levels, for developers to look at (with the desktop's --scene).</summary>
    public static IReadOnlyList<string> DeveloperScenes { get; } = [CharactersScene.SceneName, TextDemoScene.SceneName, SkinDemoScene.SceneName, SystemDialogDemoScene.SceneName];

    /// <summary>Every scene name <see cref="RegisterScenes"/> registers: the levels, then the demonstrations and developer scenes beside them.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = Enum.GetNames<LevelId>().Concat(DemoScenes.Names).Concat(DeveloperScenes).ToArray();

    /// <summary>Every level has a scene: the logo, the built ones, and a titled placeholder for each level not built yet; then the demonstrations.</summary>
    public static void RegisterScenes(World world)
    {
        foreach (var level in Enum.GetValues<LevelId>())
            world.Scenes.Register(level.ToString(), SceneOf(level));
        DemoScenes.Register(world);
        PreviewTemplates.Register(world);
        PizzaBlankTemplates.Register(world);
        SauceCookingSets.Register(world);
        PizzaCookingSets.Register(world);
        PizzaCookingBowls.Register(world);
        StuffHarvestingSets.Register(world);
        GetterFriendTemplates.Register(world);
        world.Scenes.Register(CharactersScene.SceneName, new CharactersScene());
        world.Scenes.Register(TextDemoScene.SceneName, new TextDemoScene());
        world.Scenes.Register(SkinDemoScene.SceneName, new SkinDemoScene());
        world.Scenes.Register(SystemDialogDemoScene.SceneName, new SystemDialogDemoScene());
    }

    private static SceneBuilder SceneOf(LevelId level) => level switch
    {
        LevelId.Logo => new LogoScene(),
        LevelId.MainMenu => new MainMenuScene(),
        LevelId.FoodCollection => new FoodCollectionScene(),
        LevelId.DoughCooking => new DoughCookingScene(),
        LevelId.SauceCooking => new SauceCookingScene(),
        LevelId.PizzaCooking => new PizzaCookingScene(),
        LevelId.StuffHarvesting => new StuffHarvestingScene(),
        LevelId.ClientHunting => new Gameplay.Delivery.Hunting.ClientHuntingScene(),
        LevelId.VantoRacing => new VantoRacingScene(),
        LevelId.PizzaServing => new PizzaServingScene(),
        LevelId.MaskPaintingDemo => new MaskPaintingDemoScene(),
        _ => new PlaceholderScene(level),
    };
}
