/*
 * Types characters into the age window's text field through a scripted keyboard and checks the
 * shown text, the accept button and the stored age. The nested Window class starts a game rig,
 * builds the age window into its UI, shows it and disposes the rig at the end. Each typed
 * character is followed by a step, so Shown is read after the game has handled it.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Tests.Logo;

public class AgeTextWindowTests
{
    private sealed class Window : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the keyboard exists when it is
        /// handed to the host options.
        /// </summary>
        public readonly ScriptedKeyboard Keyboard = new();
        public readonly GameRig Rig;
        public readonly WindowVerifyAge Age;

        public Window()
        {
            Rig = new GameRig(nameof(LevelId.MainMenu), host: new HeadlessHostOptions { Keyboard = Keyboard }, freshStart: true);
            // The window is built inside a build scope, which is completed with the scene's
            // container before the first step; only then is it shown.
            var scope = Rig.World.BeginBuild();
            Age = LogoScene.BuildAgeTextWindow(Rig.Find("UI"));
            scope.Complete(Rig.SceneContainer);
            Rig.Step();
            Age.Show();
            Rig.Step();
        }

        public string Shown => Age.AgeInput.InputField.Text;

        public void Type(char c)
        {
            Keyboard.Type(c.ToString());
            Rig.Step();
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The shown list holds the field after each key. In 123 the third digit is dropped, giving
    /// 1,12,12; in 007 the zero is replaced by 7; \b is a backspace that empties the field and
    /// turns the button off.
    /// </summary>
    [Theory]
    [InlineData("007", "0,0,7", true)]
    [InlineData("123", "1,12,12", true)]
    [InlineData("4a2", "4,4,42", true)]
    [InlineData("ab", ",", false)]
    [InlineData("5\b", "5,", false)]
    public void The_field_keeps_two_digits_without_a_leading_zero_and_the_accept_button_follows_it(string typed, string shown, bool acceptOn)
    {
        using var window = new Window();
        Assert.True(window.Keyboard.IsVisible);
        var seen = new List<string>();
        foreach (var c in typed)
        {
            window.Type(c);
            seen.Add(window.Shown);
        }
        Assert.Equal(shown, string.Join(",", seen));
        Assert.Equal((acceptOn, acceptOn), (window.Age.ButtonAcceptAge.IsOn, window.Age.ButtonAcceptAge.Collider!.Enabled));
    }

    [Fact]
    public void Accepting_stores_the_typed_age_and_ends_the_window()
    {
        using var window = new Window();
        int ends = 0;
        window.Age.OnEnd += () => ends++;
        window.Type('0');
        window.Type('9');
        window.Age.ButtonAcceptAge.SimulateClick();

        var coppa = window.Rig.Resolve<COPPA>();
        Assert.Equal((true, 9, 1, false), (coppa.AgeExists, coppa.UserAge, ends, window.Age.Window.ActiveSelf));
        // The filter drops x and the dash, then the leading zero: x0-9 gives 9.
        Assert.Equal("9", RichTextAgeInput.Filter("x0-9"));
    }
}
