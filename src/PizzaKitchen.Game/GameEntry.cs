using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game;

/// <summary>What a host tells the game when it starts it.</summary>
public sealed record GameStartOptions
{
    /// <summary>The per-user data folder (saves, preferences, logs).</summary>
    public required string DataFolder { get; init; }
    /// <summary>A scene to open instead of the first one (developer flag).</summary>
    public string? StartScene { get; init; }
    /// <summary>A language code to use instead of the saved or detected one (developer flag).</summary>
    public string? Language { get; init; }
}

/// <summary>The composed game: its project container and the start-up trace.</summary>
public sealed record GameApp(DiContainer Container, StartupTrace Trace);

/// <summary>
/// Start-up entry point of the game: registers its scenes, composes the project container (the
/// global installer's fourteen steps, then every initialize step by execution order) and asks for
/// the first scene, which loads at the start of the next tick.
/// </summary>
public static class GameEntry
{
    public const string FirstScene = "Logo";
    private static readonly Color Background = new(1f, 0.85f, 0.55f);
    private static readonly Vector2 TitleSize = new(14f, 3f);

    public static GameApp Start(World world, GameStartOptions options)
    {
        world.Scenes.Register(FirstScene, BuildPlaceholder);
        ProjectContextTemplates.Register(world);

        var dataFolder = new DataFolder(options.DataFolder);
        var prefs = PreferencesStore.Open(world, dataFolder);
        var installer = ProjectContextTemplates.CreateProjectContext(world);
        StartupTrace? trace = null;
        var container = ProjectContext.Create(world, c =>
        {
            trace = new StartupTrace(world, c);
            c.Bind<DataFolder>().FromInstance(dataFolder);
            c.Bind<PreferencesStore>().FromInstance(prefs);
            c.Bind<FileManager>().AsSingle();
            // The popup manager needs its factory when it is made, so this comes first.
            c.Install<CommonPopupInstaller>();
            c.Bind<GameStartOptions>().FromInstance(options);
            c.Bind<StartupTrace>().FromInstance(trace);
            c.Install(installer);
        });

        var scene = options.StartScene ?? FirstScene;
        if (world.Scenes.LoadScene(scene) == null) world.Scenes.LoadScene(FirstScene);
        return new GameApp(container, trace!);
    }

    private static void BuildPlaceholder(SceneRoot root)
    {
        var camera = root.Add("Main Camera", new Vector3(0f, 0f, -10f));
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().BackgroundColor = Background;

        var title = root.Add("Title").AddComponent<TextLabel>();
        title.Text = "Pizza Kitchen";
        title.FontSize = 120f;
        title.RectSize = TitleSize;
        title.Color = new Color(0.75f, 0.2f, 0.1f);
        title.HorizontalAlignment = HorizontalAlignment.Center;
        title.VerticalAlignment = VerticalAlignment.Middle;
    }
}
