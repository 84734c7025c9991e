/*
 * Sets up the showcase scene on top of WindowSession: it fills a temporary resource folder with a
 * two-colour PNG, finds a font on the machine, then registers and loads the scene.
 */
using PizzaKitchen.Desktop.Tests.Showcase;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Raylib;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>
/// The showcase running in the real window, its resources in a temporary folder. Make and use it
/// only inside <see cref="WindowFixture.Run{T}"/>.
/// </summary>
public sealed class ShowcaseSession : WindowSession
{
    public static readonly Engine.Color QuartersTop = new(1f, 0.85f, 0f);
    public static readonly Engine.Color QuartersBottom = new(0.1f, 0.25f, 0.9f);

    private readonly string _resources;

    /// <summary>
    /// The folder is made here because the base constructor needs its path before this class's body
    /// runs.
    /// </summary>
    public ShowcaseSession(RaylibWindow window) : this(window, WindowTestKit.TempFolder("pizza-kitchen-showcase-")) { }

    private ShowcaseSession(RaylibWindow window, string resources) : base(window, resources)
    {
        _resources = resources;
        WindowTestKit.WriteHalvesPng(Path.Combine(_resources, "Sprites", "1x", ShowcaseScene.QuartersSprite + ".png"), 16, QuartersTop, QuartersBottom);
        FontFile = WindowTestKit.FindTestFont();
        ShowcaseScene.Register(World, FontFile);
        World.Scenes.LoadScene(ShowcaseScene.Name);
    }

    public string FontFile { get; }

    public override void Dispose()
    {
        // The base disposes the host and backend first, so the resource files go only after their
        // users.
        base.Dispose();
        WindowTestKit.DeleteFolder(_resources);
    }
}
