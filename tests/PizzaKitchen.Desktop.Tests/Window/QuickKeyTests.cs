using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Raylib.Native;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>Keys pressed and released between two frames, through the X server: each press reaches the game once.</summary>
[Collection(WindowCollection.Name)]
public class QuickKeyTests(WindowFixture window)
{
    private const ulong EscapeKeysym = 0xFF1B;

    [WindowTheory]
    [InlineData(EscapeKeysym, Key.Escape, "")]
    [InlineData('a', Key.A, "a")]
    public void A_key_tapped_within_one_frame_is_pressed_once(ulong keysym, Key key, string text)
    {
        window.Run(w =>
        {
            using var s = new ShowcaseSession(w);
            s.Step(2);
            Assert.True(GlfwHooks.Installed, $"the input hooks are not in place: {GlfwHooks.Problem}");
            using var x = XTestPointer.TryOpen(out var reason);
            Assert.True(x != null, reason);
            // Keys go to the focused window; without a window manager that is the one under the pointer.
            var origin = Raylib_cs.Raylib.GetWindowPosition();
            x.MoveTo((int)origin.X + 40, (int)origin.Y + 40);
            s.Step();

            Assert.True(x.Key(keysym, down: true), "the keyboard has the key");
            x.Key(keysym, down: false);
            int downs = 0, ups = 0;
            string typed = "";
            for (int i = 0; i < 40; i++)
            {
                s.Step();
                if (s.World.Input.GetKeyDown(key)) downs++;
                if (s.World.Input.GetKeyUp(key)) ups++;
                typed += s.World.Input.InputString;
            }
            Assert.Equal((1, 1, text), (downs, ups, typed));
            s.AssertNoErrors();
        });
    }
}
