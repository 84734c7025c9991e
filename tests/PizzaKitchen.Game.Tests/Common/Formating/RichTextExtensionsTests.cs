/*
 * Tests the extension methods that change a label's alpha, colour, visible character count or
 * gradient, at once or as a tween. Each test builds a bare world with one label, starts a change
 * and ticks the world by hand to look at the value midway and at the end. A counter or list
 * records when the callbacks run.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Formating;

namespace PizzaKitchen.Game.Tests.Common.Formating;

public class RichTextExtensionsTests
{
    private static (World World, TextLabel Label) NewLabel(string text = "Hello")
    {
        var world = new World();
        var label = world.CreateObject("Title").AddComponent<TextLabel>();
        label.Text = text;
        return (world, label);
    }

    /// <summary>
    /// A tick advances the tweens by a sixtieth of a second, so 30 ticks complete a half-second
    /// fade.
    /// </summary>
    private static void Step(World world, int ticks)
    {
        for (int i = 0; i < ticks; i++) world.Tick();
    }

    [Fact]
    public void Changes_at_once_call_back_before_returning_and_make_no_tween()
    {
        var (world, label) = NewLabel();
        var calls = new List<string>();

        // A zero or negative duration applies the value directly and returns null. The callbacks
        // record the label's state, which proves that they run after the change.
        Assert.Null(label.SetAlpha(0f, 0f, () => calls.Add($"alpha {label.Color.A}")));
        Assert.Null(label.SetColor(Color.Red, -1f, () => calls.Add($"color {label.Color}")));
        Assert.Null(label.SetMaxVisibleCharacters(2, 0f, () => calls.Add($"visible {label.MaxVisibleCharacters}")));
        // Replaces only the alpha, so the red set above must still be there.
        label.SetAlpha(0.5f);

        Assert.Equal(["alpha 0", $"color {Color.Red}", "visible 2"], calls);
        Assert.Equal(0, world.Tweens.PlayingCount);
        Assert.Equal(Color.Red.WithAlpha(0.5f), label.Color);
    }

    [Fact]
    public void Fades_over_time_are_linear_keep_the_colour_and_call_back_at_the_end()
    {
        var (world, label) = NewLabel();
        label.Color = new Color(1f, 0.5f, 0.25f);
        int calls = 0;

        Assert.NotNull(label.SetAlpha(0f, 0.5f, () => calls++));
        Step(world, 15);
        Assert.Equal(0.5f, label.Color.A, 3);
        Assert.Equal(new Color(1f, 0.5f, 0.25f), label.Color with { A = 1f });
        Step(world, 15);
        Assert.Equal((0f, 1), (label.Color.A, calls));

        // Red falls from 1 to 0, so it is 0.5 after half the ticks.
        var tween = label.SetColor(Color.Blue, 0.5f, () => calls++)!;
        Step(world, 15);
        Assert.Equal(0.5f, label.Color.R, 3);
        tween.Kill();
        Step(world, 30);
        Assert.Equal(1, calls); // killed before its end: no callback
    }

    [Fact]
    public void Visible_characters_tween_from_what_is_shown_now()
    {
        var (world, label) = NewLabel("abcdefghij");
        int calls = 0;

        label.SetMaxVisibleCharacters(0, 1f, () => calls++); // no limit yet: from all ten
        Step(world, 30);
        Assert.Equal(5, label.MaxVisibleCharacters);
        Step(world, 30);
        Assert.Equal((0, 1), (label.MaxVisibleCharacters, calls));
        Assert.All(label.GetCharacterQuads().ToArray(), q => Assert.False(q.Visible));

        // Starts from the limit of 0 left by the first tween, so halfway is 2. Starting from all
        // ten characters would give 7.
        label.SetMaxVisibleCharacters(4, 1f);
        Step(world, 30);
        Assert.Equal(2, label.MaxVisibleCharacters);
    }

    [Fact]
    public void A_gradient_sets_its_first_key_at_once_then_tweens_key_by_key_over_the_whole_time()
    {
        var (world, label) = NewLabel();
        var gradient = new Gradient(new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Green, 0.5f),
            new GradientColorKey(Color.Blue, 1f));
        int calls = 0;

        var sequence = label.SetGradientColor(gradient, 2f, () => calls++);
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(2f, sequence.Duration, 3);
        // The keys at 0, 0.5 and 1 split the two seconds into two parts of 60 ticks, so green is
        // reached exactly here.
        Step(world, 60);
        Assert.Equal(Color.Green, label.Color);
        // This makes 119 of 120 ticks: one short of the end, the colour is not yet blue and the
        // callback has not run.
        Step(world, 59);
        Assert.Equal(0, calls);
        Assert.NotEqual(Color.Blue, label.Color);
        Step(world, 1);
        Assert.Equal((Color.Blue, 1), (label.Color, calls));
    }

    [Fact]
    public void A_gradient_of_one_key_at_zero_only_calls_back()
    {
        var (world, label) = NewLabel();
        int calls = 0;
        label.SetGradientColor(new Gradient(new GradientColorKey(Color.Yellow, 0f)), 1f, () => calls++);
        Assert.Equal(Color.Yellow, label.Color);
        // With no further key there is nothing to tween, so the callback comes within two ticks
        // and does not wait for the full second.
        Step(world, 2);
        Assert.Equal(1, calls);
    }
}
