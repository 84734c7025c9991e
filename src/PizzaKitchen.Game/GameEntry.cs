using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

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

/// <summary>Start-up entry point of the game: registers its scenes and composes its services.</summary>
public static class GameEntry
{
    public const string FirstScene = "Logo";
    private static readonly Color Background = new(1f, 0.85f, 0.55f);

    public static void Start(World world, GameStartOptions options)
    {
        world.Scenes.Register(FirstScene, BuildPlaceholder);
        var scene = options.StartScene ?? FirstScene;
        if (world.Scenes.LoadScene(scene) == null) world.Scenes.LoadScene(FirstScene);
    }

    private static void BuildPlaceholder(SceneRoot root)
    {
        var camera = root.Add("Main Camera", new Vector3(0f, 0f, -10f));
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().BackgroundColor = Background;

        var title = root.Add("Title").AddComponent<TextLabel>();
        title.Text = "Pizza Kitchen";
        title.FontSize = 120f;
        title.Color = new Color(0.75f, 0.2f, 0.1f);
        title.HorizontalAlignment = HorizontalAlignment.Center;
        title.VerticalAlignment = VerticalAlignment.Middle;
    }
}
