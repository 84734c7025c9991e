using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Tests.Ui.TextInput;

/// <summary>Which keyboard source the game binds.</summary>
public enum Source { OnScreen, Desktop }

/// <summary>
/// The game at the main menu with two rich-text fields, A and B, on the keyboard source asked for
/// (a scripted on-screen keyboard, or the desktop's typed characters), and a trace of their events.
/// </summary>
public sealed class TextFields : IDisposable
{
    private static readonly Vector3 SpotB = UiRun.Spot + new Vector3(0f, -1.6f, 0f);

    public TextFields(Source source, string? language = null, ScriptedKeyboard? keyboard = null)
    {
        Source = source;
        Keyboard = keyboard ?? new ScriptedKeyboard();
        var run = new GameRig(Game.Common.Ids.LevelId.MainMenu.ToString(), language: language,
            host: new HeadlessHostOptions { Keyboard = source == Source.OnScreen ? Keyboard : null },
            options: o => o with { DesktopKeyboard = source == Source.Desktop });
        Rig = new UiRun(run: run);
        A = AddField("A", UiRun.Spot);
        B = AddField("B", SpotB);
    }

    public Source Source { get; }
    public ScriptedKeyboard Keyboard { get; }
    public UiRun Rig { get; }
    public HeadlessHost Host => Rig.Host;
    public RichTextInput A { get; }
    public RichTextInput B { get; }
    public ITextInput Input => Rig.Run.App.Container.Resolve<ITextInput>();
    public readonly List<string> Trace = new();

    public string Events => string.Join(",", Trace);

    public static TextLabel LabelOf(RichTextInput field) => field.InputField;
    public static GameObject PlaceholderOf(RichTextInput field) => field.EmptyDisplayText!;

    public void Tap(RichTextInput field) => Host.Tap(Host.ScreenPointOf(field.Transform.Position));

    /// <summary>The player types (a '\b' is Backspace, a '\r' Enter on the desktop), then one tick.</summary>
    public void Type(string text)
    {
        if (Source == Source.Desktop)
        {
            Host.TypeText(text);
            return;
        }
        Keyboard.Type(text);
        Host.Step();
    }

    private RichTextInput AddField(string name, Vector3 at)
    {
        TextLabel label = null!;
        GameObject placeholder = null!;
        var field = Rig.Add<RichTextInput>(at, extra: go =>
        {
            label = go.AddChild("Label").AddComponent<TextLabel>();
            label.RectSize = new Vector2(3f, 0.8f);
            label.FontSize = 40f;
            placeholder = go.AddChild("Placeholder");
        }, configure: f =>
        {
            f.InputField = label;
            f.EmptyDisplayText = placeholder;
        });
        field.OnTextChanged += t => Trace.Add($"{name}:text({t})");
        field.OnFocusEnable += () => Trace.Add($"{name}:focus");
        field.OnFocusDisable += () => Trace.Add($"{name}:blur");
        return field;
    }

    public void Dispose() => Rig.Dispose();
}
