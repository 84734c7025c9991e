/*
 * Builds the scene that the back key tests run in, with only the parts a test asks for. Register
 * stores a builder with the world, and Build later fills the scene's back button slots and adds
 * the installer that binds the listener. Buttons and listener write to the trace list handed in by
 * the test, so the test can tell which of them answered.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Tests.Ui.BackButtons;

/// <summary>A listener that takes the back key while <see cref="Active"/>.</summary>
public sealed class FakeListener(List<string> trace) : IBackButtonListiner
{
    /// <summary>
    /// Read at each query, so a test can switch the listener on after the scene has been built and
    /// bound.
    /// </summary>
    public bool Active;
    public bool ActivateForBackButton => Active;
    public void BackButtonClick() => trace.Add("listener");
}

/// <summary>Binds the test's listener under the cross-promotion view's id.</summary>
public sealed class ListenerInstaller : InstallerComponent
{
    /// <summary>
    /// Has to be set before InstallBindings runs; Build assigns it as soon as the component is
    /// added.
    /// </summary>
    public IBackButtonListiner Listener = null!;

    public override void InstallBindings() =>
        Container.Bind<IBackButtonListiner>().WithId(BackButtonController.CrosspromoAdViewId).FromInstance(Listener).AsSingle();
}

/// <summary>
/// A small scene for the back chain: optional back and quit buttons that note "back" and "quit",
/// an optional menu arrow over a page control of two pages, and the test's listener.
/// </summary>
public static class BackChainScene
{
    public const string Name = "BackChainTest";
    public const string QuitName = "CloseApp";
    private static readonly Color Background = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// Flags, so parts combine freely, except that Quit and CloseApp fill the same CloseAppButton
    /// slot: with both set, CloseApp is assigned last and wins.
    /// </summary>
    [Flags]
    public enum Parts { None = 0, Back = 1, Quit = 2, Arrow = 4, CloseApp = 8 }

    public static void Register(World world, Parts parts, List<string> trace, FakeListener listener) =>
        world.Scenes.Register(Name, root => Build(root, parts, trace, listener));

    private static void Build(SceneRoot root, Parts parts, List<string> trace, FakeListener listener)
    {
        var scene = SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Background);
        var ui = scene.UiRoot.GameObject;
        if (parts.HasFlag(Parts.Back)) scene.BackButtons.BackButton = Button(ui, "Back", new Vector3(-6f, 3f, 0f), () => trace.Add("back"));
        if (parts.HasFlag(Parts.Quit)) scene.BackButtons.CloseAppButton = Button(ui, "Quit", new Vector3(6f, 3f, 0f), () => trace.Add("quit"));
        // Uses the real CloseAppButton component in place of a noted action, so pressing it leaves
        // no "quit" in the trace.
        if (parts.HasFlag(Parts.CloseApp))
        {
            var quit = ui.AddChild(QuitName, new Vector3(6f, 3f, 0f));
            quit.AddComponent<BoxCollider>().Size = Vector2.One;
            scene.BackButtons.CloseAppButton = quit.AddComponent<TouchItem>();
            quit.AddComponent<CloseAppButton>();
        }
        if (parts.HasFlag(Parts.Arrow))
        {
            var pages = ui.AddChild("Pages").AddComponent<PageControl>();
            for (int i = 0; i < 2; i++) pages.Pages.Add(ui.AddChild("Page" + i).AddComponent<Page>());
            // Only the first page starts active, matching a menu that opens on page 0.
            pages.Pages[1].GameObject.SetActive(false);
            var arrow = ui.AddChild("Arrow", new Vector3(-6f, -3f, 0f));
            arrow.AddComponent<BoxCollider>().Size = Vector2.One;
            arrow.AddComponent<TouchItem>();
            var button = arrow.AddComponent<MainMenuBackButton>();
            button.MmPageControl = pages;
            scene.BackButtons.MainMenuBackButton = button;
        }
        scene.Controller.GameObject.AddComponent<ListenerInstaller>().Listener = listener;
    }

    /// <summary>
    /// The returned TouchItem goes into a back button slot, while the action sits on the
    /// UniversalButton of the same object; the collider gives it a touch area of one unit.
    /// </summary>
    private static TouchItem Button(GameObject ui, string name, Vector3 position, Action action)
    {
        var go = ui.AddChild(name, position);
        go.AddComponent<BoxCollider>().Size = Vector2.One;
        var item = go.AddComponent<TouchItem>();
        go.AddComponent<UniversalButton>().Actions.Add(action);
        return item;
    }
}
