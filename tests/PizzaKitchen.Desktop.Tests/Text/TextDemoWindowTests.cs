/*
 * Drives a rich text field from end to end with simulated X server input. The pointer click has to
 * activate the field before any key is sent, since the typed keys are meant for the field with the
 * focus. Each input change is followed by game steps so that it can be processed before the next
 * one. The text is checked after typing and again after Enter, which must end the editing without
 * changing it.
 */
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.Gameplay.DeveloperScenes;
using PizzaKitchen.Game.Ui.TextInput;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Text;

/// <summary>The text demonstration in the real window: its field is clicked and typed into through the X server.</summary>
[Collection(WindowCollection.Name)]
public class TextDemoWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>
    /// Keys that print no character have their own X keysyms, so they can't be derived from a char
    /// as the letters are.
    /// </summary>
    private const ulong BackspaceKeysym = 0xFF08, ReturnKeysym = 0xFF0D;

    [WindowFact]
    public void A_click_on_the_field_then_pizza_and_Backspace_typed_on_the_keyboard_leave_pizz()
    {
        window.Run(w =>
        {
            using var s = new GameSession(w, TextDemoScene.SceneName);
            s.Step(2);
            var field = s.Find(TextDemoScene.FieldName).GetComponent<RichTextInput>()!;
            using var x = XTestPointer.TryOpen(out var reason);
            Assert.True(x != null, $"XTEST unavailable: {reason}");

            // The field's point is relative to the window while the pointer moves in screen
            // coordinates, so the window's origin is added.
            var origin = Raylib_cs.Raylib.GetWindowPosition();
            var at = s.WindowPointOf(field.Transform.Position);
            x.MoveTo((int)(origin.X + at.X), (int)(origin.Y + at.Y));
            s.Step();
            x.Button(down: true);
            s.Step(2);
            x.Button(down: false);
            Assert.True(s.StepUntil(() => field.IsActivated), "the click never gave the field the focus");

            // For Latin letters the X keysym equals the character code, so the cast is enough: 'p'
            // is 0x70 in both. Backspace comes last and removes the 'a'.
            foreach (var key in "pizza".Select(c => (ulong)c).Append(BackspaceKeysym))
            {
                Assert.True(x.Key(key, down: true), $"the keyboard has the key {key:X}");
                s.Step();
                // The release matters for the double z: without it the second z would not be a
                // fresh press.
                x.Key(key, down: false);
                s.Step();
            }
            Assert.True(s.StepUntil(() => field.Text == "pizz"), $"the field holds '{field.Text}'");
            s.Step(3);
            Save(s, "text-demo-typed.png");

            x.Key(ReturnKeysym, down: true);
            s.Step();
            x.Key(ReturnKeysym, down: false);
            Assert.True(s.StepUntil(() => !field.IsActivated), "Enter did not drop the focus");
            Assert.Equal("pizz", field.Text);
            s.AssertNoErrors();
        });
    }

    private void Save(GameSession s, string name)
    {
        var shot = Path.Combine(Artifacts.Folder("text"), name);
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"Saved {shot}");
    }
}
