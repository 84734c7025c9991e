/*
 * Opens the main menu with the gate flag set and plays a parent's answer through real clicks, once
 * for each language and window size. The session is stepped until the panel is up, then the digits
 * are read from the gate itself and clicked on the panel's own objects. Success is judged twice:
 * the panel goes away, and the log holds the line that the gate opener writes on passing.
 */
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Ads;

/// <summary>
/// The desktop's --vorn-gate over the menu in the real window at 16:9 and 4:3, in English and
/// Russian: the panel comes up with its texts, a parent clicks the three named digits and the
/// gate lets the transition through. Pictures of the panel, fresh and with a picked digit, go to
/// artifacts/ads-gate/.
/// </summary>
[Collection(WindowCollection.Name)]
public class VornGateWindowTests(WindowFixture window, ITestOutputHelper output)
{
    [WindowTheory]
    [InlineData("en", 1280, 720)]
    [InlineData("en", 960, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("ru", 960, 720)]
    public void The_gate_flag_asks_in_the_panel_and_the_named_digits_let_the_transition_through(string language, int width, int height)
    {
        var folder = Artifacts.Folder("ads-gate");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            Raylib.SetWindowSize(width, height);
            try
            {
                using var s = new CycleSession(w, startScene: nameof(LevelId.MainMenu), language: language, options: o => o with { VornGate = true });
                var lines = new List<string>();
                // Collecting starts before any digit is clicked, so the passing line cannot be
                // missed; entries logged while the session was being built are not in the list.
                s.World.Log.OnEntry += e => lines.Add(e.Message);
                // Cross-multiplying compares shapes in whole numbers: for 960x720, a 1280x960
                // screen passes because 1280 * 720 = 960 * 960.
                s.RunUntil(() => s.Host.Screen.Width * height == s.Host.Screen.Height * width, 2f, "the window's new shape");
                var view = s.Resolve<CrosspromoAdsViewController>();
                var panel = view.ParentalControlView;
                s.RunUntil(() => panel.IsShowed, 2f, "the gate panel");
                s.StepSeconds(VornParentalControlView.ShowTime + 0.1f);
                Assert.All(new[] { CrosspromoAdsViewTemplate.GateTitleName, CrosspromoAdsViewTemplate.GateQuestionName },
                    name => Assert.NotEqual("", panel.Transform.FindDeep(name)!.GameObject.GetComponent<Engine.Text.TextLabel>()!.Text));
                output.WriteLine(s.SaveShot(folder, $"gate-{language}-{width}x{height}.png"));

                var digits = s.Resolve<NumericParentalControl>().OriginalSequence.ToArray();
                Engine.GameObject Digit(int d) => panel.Transform.FindDeep(CrosspromoAdsViewTemplate.GateDigitPrefix + d)!.GameObject;
                // The panel is seen by the overlay's camera; without it Click would project the
                // digit through the scene's camera.
                s.Click(Digit(digits[0]), view.Overlay.Camera);
                s.StepSeconds(0.3f);
                // Checked after one click, while the answer is still incomplete, so a lost click
                // is reported with the route it took.
                Assert.True(panel.Digits[digits[0]].IsPicked, $"the click ({s.ClickPath}) picked no digit");
                output.WriteLine(s.SaveShot(folder, $"gate-picked-{language}-{width}x{height}.png"));
                s.Click(Digit(digits[1]), view.Overlay.Camera);
                s.Click(Digit(digits[2]), view.Overlay.Camera);
                s.RunUntil(() => !panel.IsShowed, 1f, "the panel gone");

                Assert.Contains(DeveloperGateOpener.PassedLine, lines);
                s.AssertNoErrors();
            }
            finally
            {
                // The window outlives this case, so its size is put back even when an assertion
                // throws.
                Raylib.SetWindowSize(1280, 720);
            }
        });
    }
}
