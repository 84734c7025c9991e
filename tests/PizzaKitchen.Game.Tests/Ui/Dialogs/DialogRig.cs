/*
 * Starts a headless game whose win popup is replaced by a small window built in code, so that
 * dialog tests know its buttons, pieces and timing. The constructor registers the templates before
 * the world starts, then resolves the two managers from the running app and listens for popup
 * closes. Answer and the close handler write to the same Trace, which is how tests compare their
 * order. The rig owns the game run and must be disposed with the test.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Ui.Dialogs;

/// <summary>
/// The game at a level with a small dialog window in place of the win window (a close button that
/// grows in after the stock delay, and an OK button), and a trace of the dialog's answers and the
/// popup manager's close events.
/// </summary>
public sealed class DialogRig : IDisposable
{
    public const string OkName = "TestDialogOk";
    public const string WidePiece = "Test/WidePiece", NarrowPiece = "Test/NarrowPiece", ModePiece = "Test/ModePiece";
    public const string Mode = "withPrize";
    /// <summary>
    /// Window refers to these paths, so each of them needs a registered template.
    /// </summary>
    private static readonly string[] Pieces = [WidePiece, NarrowPiece, ModePiece];

    /// <summary>
    /// Shared by Answer and the popup close handler; Events joins it into one string, such as
    /// "answer Ok, close Win".
    /// </summary>
    public readonly List<string> Trace = new();
    public readonly List<DialogResult> Answers = new();

    public DialogRig(string scene = nameof(LevelId.FoodCollection), float closeDelay = AbstractPopupScreen.DefaultCloseButtonShowTime,
        Action<World>? beforeStart = null, HeadlessHostOptions? host = null)
    {
        // The templates must be in place before the start scene runs. The caller's own callback
        // comes last, when the rig's templates are already registered.
        Run = new GameRig(scene, host: host, beforeStart: world =>
        {
            world.Templates.Register(PopupTemplates.Win, new Template("TestWin", root => Window(root, closeDelay)));
            // The pieces are empty objects: tests only ask which of them was loaded, not what it
            // shows.
            foreach (var piece in Pieces) world.Templates.Register(piece, new Template(piece, _ => { }));
            beforeStart?.Invoke(world);
        });
        Dialogs = Run.App.Container.Resolve<DialogManager>();
        Popups = Run.App.Container.Resolve<PopupManager>();
        Popups.OnPopupClose += id => Trace.Add("close " + id);
    }

    public GameRig Run { get; }
    public DialogManager Dialogs { get; }
    public PopupManager Popups { get; }
    public World World => Run.World;
    public string Events => string.Join(", ", Trace);

    /// <summary>Opens the win window as a dialog whose answers go to the trace.</summary>
    public void OpenWin(bool fast = false) => Dialogs.OpenDialog(PopupId.Win, Answer, "", fast);

    /// <summary>
    /// Pass this as the callback of OpenDialog. Answers keeps the bare result for counting, while
    /// Trace keeps its place among the close events.
    /// </summary>
    public void Answer(DialogResult result)
    {
        Answers.Add(result);
        Trace.Add("answer " + result);
    }

    private static void Window(GameObject root, float closeDelay)
    {
        var screen = root.AddComponent<PopupDialog>();
        var window = root.AddChild("Window");
        screen.Window = window.Transform;
        // No collider is added here, so tests close the window through Back, the managers or the
        // OK button rather than by tapping this one.
        var close = window.AddChild("TestDialogClose", new Vector3(4f, 2.5f, -1f));
        screen.CloseButton = close.Transform;
        screen.CloseButtonShowTime = closeDelay;
        var ok = window.AddChild(OkName, new Vector3(0f, -1f, -1f));
        // Host.Tap has to hit something, so the OK button gets a collider two units square along
        // with its touch item.
        ok.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
        ok.AddComponent<TouchItem>();
        ok.AddComponent<ButtonDialogResult>().DialogResult = DialogResult.Ok;
        // One of the two page pieces is loaded by screen shape, and the ShowModeElements entry
        // only when the dialog is opened with that mode. Each piece has a different show
        // animation.
        screen.Page16x9 = Piece(window, WidePiece, ShowAnimationTypeId.FromScale);
        screen.Page4x3 = Piece(window, NarrowPiece, ShowAnimationTypeId.FromAlpha);
        screen.ShowModeElements[Mode] = Piece(window, ModePiece, ShowAnimationTypeId.None);
    }

    private static PopupLoadElement Piece(GameObject window, string path, ShowAnimationTypeId show)
    {
        var element = window.AddChild(path + "Holder").AddComponent<PopupLoadElement>();
        element.TemplateForLoadPath = path;
        element.ShowType = show;
        // Only the FromScale piece, the wide one, is spawned through the container; the other two
        // take the plain route, so the window exercises both.
        element.SpawnByDiContainer = show == ShowAnimationTypeId.FromScale;
        return element;
    }

    public void Dispose() => Run.Dispose();
}
