using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

/// <summary>
/// The game at the main menu with small test popups in place of three stock ones: two windows
/// (<see cref="A"/>, <see cref="B"/>) and a fullscreen screen (<see cref="F"/>), each with a button
/// that counts its clicks, and a trace of the manager's events.
/// </summary>
public sealed class PopupRig : IDisposable
{
    public const PopupId A = PopupId.InternetUnavailable;
    public const PopupId B = PopupId.AdsUnavailable;
    public const PopupId F = PopupId.Settings;
    public const string ButtonName = "TestPopupButton";
    public const string CloseName = "TestPopupClose";

    /// <summary>The close-button delay the windows are made with (0: closable at once).</summary>
    public float CloseDelay = 0f;
    public bool CloseAutoShow = true;
    public int Clicks;
    public readonly List<string> Trace = new();

    public PopupRig(float closeDelay = 0f, bool autoShow = true)
    {
        CloseDelay = closeDelay;
        CloseAutoShow = autoShow;
        Run = new GameRig(nameof(LevelId.MainMenu), beforeStart: world =>
        {
            world.Templates.Register(PopupTemplates.InternetUnavailable, new Template("A", root => Window(root)));
            world.Templates.Register(PopupTemplates.AdsUnavailable, new Template("B", root => Window(root)));
            world.Templates.Register(PopupTemplates.Settings, new Template("F", Fullscreen));
        });
        Manager = Run.App.Container.Resolve<PopupManager>();
        Manager.OnPopupShow += id => Trace.Add("show " + Letter(id));
        Manager.OnPopupHide += id => Trace.Add("hide " + Letter(id));
        Manager.OnPopupClose += id => Trace.Add("close " + Letter(id));
    }

    public GameRig Run { get; }
    public PopupManager Manager { get; }
    public PopupCamera Camera => Manager.PopupCamera;
    public World World => Run.World;

    public static string Letter(PopupId id) => id switch { A => "A", B => "B", F => "F", _ => id.ToString() };

    public string Events => string.Join(", ", Trace);

    public AbstractPopupScreen Top => Manager.Popups[^1];

    /// <summary>The top popup's test button, at its place on the screen through the popup camera.</summary>
    public Vector2 ButtonOnScreen()
    {
        var button = Top.GameObject.GetComponentsInChildren<UniversalButton>()[0];
        var s = Camera.Camera.WorldToScreenPoint(button.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    private void Window(GameObject root)
    {
        var screen = root.AddComponent<PopupScreenWindow>();
        var window = root.AddChild("Window");
        screen.Window = window.Transform;
        AddButton(window);
        var close = window.AddChild(CloseName, new Vector3(3f, 2f, 0f));
        screen.CloseButton = close.Transform;
        screen.CloseButtonShowTime = CloseDelay;
        screen.CloseButtonAutoShow = CloseAutoShow;
    }

    private void Fullscreen(GameObject root)
    {
        var screen = root.AddComponent<PopupScreenFullscreen>();
        screen.Settings.PopupType = PopupType.fullscreen;
        var panel = root.AddChild("Panel");
        screen.Elems.Add(panel.Transform);
        AddButton(panel);
    }

    private void AddButton(GameObject parent)
    {
        var go = parent.AddChild(ButtonName, new Vector3(0f, 0f, -1f));
        go.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
        go.AddComponent<TouchItem>();
        go.AddComponent<UniversalButton>().Actions.Add(() => Clicks++);
    }

    public void Dispose() => Run.Dispose();
}
