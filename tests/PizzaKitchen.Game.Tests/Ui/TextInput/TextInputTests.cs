/*
 * Tests how text fields take focus, pass on typed text, filter it and draw a caret. TextFields
 * supplies a game with two fields, A and B, and a trace of their events, so a test taps a field,
 * types and compares the trace in order. Theories run on both keyboard sources, while facts fix
 * the one source their behaviour belongs to. On-screen text waits in the keyboard until a host
 * step reads it, so tests that use the keyboard directly also step the host themselves.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Tests.Ui.TextInput;

public class TextInputTests
{
    /// <summary>
    /// Builds a new set on each read and feeds the theories that must hold for both sources.
    /// </summary>
    public static TheoryData<Source> Sources => new() { Source.OnScreen, Source.Desktop };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Typing_a_then_Backspace_raises_two_changes_and_brings_the_placeholder_back(Source source)
    {
        using var f = new TextFields(source);
        f.Tap(f.A);
        f.Type("a");
        Assert.Equal("a", f.A.Text);
        Assert.Equal("a", TextFields.LabelOf(f.A).Text);
        Assert.False(TextFields.PlaceholderOf(f.A).ActiveSelf);
        f.Type("\b");
        // The empty brackets are the change to empty text: Backspace counts as a change of its
        // own.
        Assert.Equal("A:focus,A:text(a),A:text()", f.Events);
        Assert.Equal("", TextFields.LabelOf(f.A).Text);
        Assert.True(TextFields.PlaceholderOf(f.A).ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Tapping_B_while_A_has_the_focus_moves_the_focus_and_the_text_goes_to_B(Source source)
    {
        using var f = new TextFields(source);
        f.Tap(f.A);
        f.Type("x");
        f.Tap(f.B);
        f.Type("y");
        Assert.False(f.A.IsActivated);
        Assert.True(f.B.IsActivated);
        Assert.Equal("x", f.A.Text);
        Assert.Equal("y", f.B.Text);
        // B gains the focus before A loses it, so for a moment a listener has seen two focus
        // events and no blur.
        Assert.Equal("A:focus,A:text(x),B:focus,A:blur,B:text(y)", f.Events);
    }

    [Fact]
    public void A_second_field_takes_over_the_open_on_screen_keyboard_with_its_own_text()
    {
        using var f = new TextFields(Source.OnScreen);
        f.B.Text = "b";
        f.Tap(f.A);
        f.Type("a");
        f.Tap(f.B);
        // The keyboard is not opened a second time. Its text is replaced by B's "b", which is why
        // the "c" typed next gives "bc" and leaves A alone.
        Assert.Equal(1, f.Keyboard.Opened);
        Assert.Equal("b", f.Keyboard.Current!.Text);
        f.Type("c");
        Assert.Equal(("a", "bc"), (f.A.Text, f.B.Text));
    }

    [Fact]
    public void Another_apps_keyboard_on_screen_leaves_the_field_without_text()
    {
        using var f = new TextFields(Source.OnScreen);
        // Opened directly instead of through a field, this stands for a keyboard that belongs to
        // someone else. The field still gets the focus, but "z" never reaches it.
        f.Keyboard.Open("", KeyboardType.Default, true, true, false);
        f.Tap(f.A);
        f.Keyboard.Type("z");
        f.Host.Step();
        Assert.Equal(("A:focus", ""), (f.Events, f.A.Text));
    }

    /// <summary>
    /// A null text selects the other way out, where "hi" is typed and the on-screen keyboard is
    /// then closed. Enter itself never becomes part of the text.
    /// </summary>
    [Theory]
    [InlineData(Source.Desktop, "hi\r")]
    [InlineData(Source.Desktop, "hi\n")]
    [InlineData(Source.OnScreen, null)]
    public void Enter_or_closing_the_keyboard_drops_the_focus_and_keeps_the_text(Source source, string? typed)
    {
        using var f = new TextFields(source);
        f.Tap(f.A);
        if (typed != null) f.Type(typed);
        else
        {
            f.Type("hi");
            f.Keyboard.Close();
            f.Host.Step();
        }
        Assert.Equal("A:focus,A:text(hi),A:blur", f.Events);
        Assert.False(f.A.IsActivated);
        Assert.False(f.A.Caret.Shown);
        // Only the desktop source can still type here, since the on-screen keyboard has been
        // closed.
        if (source == Source.Desktop) f.Type("!");
        Assert.Equal("hi", f.A.Text);
    }

    [Fact]
    public void Setting_the_same_text_raises_nothing_but_still_pushes_it_to_the_keyboard()
    {
        using var f = new TextFields(Source.OnScreen);
        f.Tap(f.A);
        f.Type("ab");
        f.Keyboard.Current!.Text = "abc"; // typed, not read yet
        // The field already holds "ab", so no event is raised, but the keyboard must be
        // overwritten. Otherwise the steps below would read "abc" and add a change.
        f.A.Text = "ab";
        Assert.Equal("ab", f.Keyboard.Current.Text);
        f.Host.Step(3);
        Assert.Equal("A:focus,A:text(ab)", f.Events);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_filtered_character_leaves_the_keyboard_at_once_and_raises_nothing(Source source)
    {
        using var f = new TextFields(source);
        var digits = f.Rig.Add<DigitsField>(UiRun.Spot + new System.Numerics.Vector3(-2.5f, 0f, 0f));
        // The trace in TextFields covers only A and B, so this field needs its own list.
        var changes = new List<string>();
        digits.OnTextChanged += changes.Add;
        f.Host.Tap(f.Host.ScreenPointOf(digits.Transform.Position));
        f.Type("4");
        f.Type("x");
        f.Type("2");
        Assert.Equal(["4", "42"], changes);
        // Had the "x" stayed in the keyboard, its text would be "4x2" while the field held "42".
        if (source == Source.OnScreen) Assert.Equal("42", f.Keyboard.Current!.Text);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_field_disabled_while_focused_takes_the_focus_and_text_again_when_tapped(Source source)
    {
        using var f = new TextFields(source);
        f.Tap(f.A);
        f.Type("a");
        // Disabling the field takes its focus, which gives the one blur in the trace, but keeps
        // its text, so typing later continues from "a".
        f.A.GameObject.SetActive(false);
        f.Host.Step();
        f.A.GameObject.SetActive(true);
        f.Host.Step();
        f.Tap(f.A);
        f.Type("b");
        // A tap on a field that already has the focus must neither raise a second focus event nor
        // stop the text.
        f.Tap(f.A);
        f.Type("c");
        Assert.True(f.A.IsActivated);
        Assert.Equal("abc", f.A.Text);
        Assert.Equal("A:focus,A:text(a),A:blur,A:focus,A:text(ab),A:text(abc)", f.Events);
    }

    [Fact]
    public void Without_an_on_screen_keyboard_a_tap_gives_the_focus_but_no_text_arrives()
    {
        using var f = new TextFields(Source.OnScreen, keyboard: new ScriptedKeyboard { IsSupported = false });
        f.Tap(f.A);
        // These are desktop characters, which a game bound to the on-screen source does not read,
        // so the field stays empty.
        f.Host.TypeText("a");
        Assert.True(f.A.IsActivated);
        Assert.Equal("A:focus", f.Events);
        Assert.Equal(0, f.Keyboard.Opened);
    }

    [Fact]
    public void The_on_screen_keyboard_opens_single_line_without_autocorrection_with_the_fields_text_and_type()
    {
        using var f = new TextFields(Source.OnScreen);
        f.A.Text = "7";
        f.A.TouchScreenKeyboardType = KeyboardType.NumberPad;
        f.Tap(f.A);
        var kb = f.Keyboard.Current!;
        Assert.Equal(("7", KeyboardType.NumberPad, false, false, false), (kb.Text, kb.Type, kb.Autocorrection, kb.Multiline, kb.Secure));
        // The field gives up its focus first, then the input service is stopped; after both the
        // keyboard must be closed.
        f.A.Deactivate();
        f.Input.StopInput();
        Assert.False(kb.Active);
    }

    [Fact]
    public void Typed_tags_show_as_typed()
    {
        using var f = new TextFields(Source.Desktop);
        f.Tap(f.A);
        f.Type("<color=red>");
        var label = TextFields.LabelOf(f.A);
        Assert.Equal("<color=red>", label.Text);
        // All 11 characters are laid out, so the label has not taken the tag as markup.
        Assert.Equal("<color=red>".Length, label.Layout.CharacterCount);
    }

    [Fact]
    public void The_caret_blinks_at_the_end_of_the_text_while_the_field_has_the_focus()
    {
        using var f = new TextFields(Source.Desktop);
        var caret = f.A.Caret;
        Assert.False(caret.BarVisible);
        f.Tap(f.A);
        Assert.True(caret.BarVisible);
        // The caret's place in an empty field is the baseline; five letters must move it by more
        // than 0.5 units.
        float empty = caret.Transform.LocalPosition.X;
        f.Type("pizza");
        Assert.True(caret.Transform.LocalPosition.X > empty + 0.5f, "the caret moves right with the text");
        // One blink period hides the bar and the next shows it again, so it is visible when Enter
        // drops the focus and has to hide it.
        f.Host.StepSeconds(TextCaret.BlinkSeconds);
        Assert.False(caret.BarVisible);
        f.Host.StepSeconds(TextCaret.BlinkSeconds);
        Assert.True(caret.BarVisible);
        f.Type("\r");
        Assert.False(caret.BarVisible);
    }

    /// <summary>A field that keeps digits only, like an age field.</summary>
    public sealed class DigitsField : AbstactTextInputListener
    {
        /// <summary>
        /// Keeps only 0 to 9, so "4x" becomes "4", which equals the text before and raises no
        /// change.
        /// </summary>
        protected override string FilterText(string text) => new(text.Where(char.IsAsciiDigit).ToArray());
        /// <summary>
        /// Does nothing because this field has no label; the tests read its changes instead.
        /// </summary>
        protected override void SetText(string text) { }
    }
}
