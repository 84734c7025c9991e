/*
 * Exercises the strip of shortcut buttons that game code adds to the debug panel, each registered
 * under an owner and a name. The tests follow the strip through duplicate registrations, a level
 * load that clears it, and a real tap on a drawn button.
 */
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Tests.Common.Debug.Panel;

public class DebugGameActionsTests
{
    [Fact]
    public void Every_registration_is_a_button_of_its_own_and_one_unregister_removes_the_first()
    {
        using var run = PanelRig.Start();
        var strip = run.Panel().GameActions;
        var owner = new object();
        var pressed = new List<int>();
        strip.Register(owner, "Win", () => pressed.Add(1));
        strip.Register(owner, "Win", () => pressed.Add(2));
        Assert.Equal((2, true), (strip.Count, strip.IsShown));

        // Neither call matches: the first has another owner, the second differs in letter case.
        strip.Unregister(new object(), "Win");
        strip.Unregister(owner, "win");
        Assert.Equal(2, strip.Count);

        // Of two equal registrations the older goes, so the press below runs the second action and
        // records 2.
        strip.Unregister(owner, "Win");
        Assert.True(strip.Press(owner, "Win"));
        Assert.Equal([2], pressed);
        strip.Unregister(owner, "Win");
        Assert.Equal((0, false), (strip.Count, strip.IsShown));
        strip.Unregister(owner, "Win"); // nothing left: ignored
    }

    [Fact]
    public void A_level_load_empties_the_strip_and_the_new_level_fills_it_again()
    {
        using var run = PanelRig.Start();
        var strip = run.Panel().GameActions;
        strip.Register(this, "Old", () => { });
        run.Resolve<LevelChanger>().StartLoadLevel(LevelId.DoughCooking, withLoadScreen: false);
        // Checked without a step, so the strip has to be emptied inside StartLoadLevel and not
        // when the new level arrives.
        Assert.Equal((0, false), (strip.Count, strip.IsShown));
        run.RunUntil(() => run.Resolve<LevelChanger>().CurrentLevel == LevelId.DoughCooking && !run.Resolve<LevelChanger>().IsLoadingStarted, 5f);
        Assert.True(strip.IsShown); // the level's own "End game" and "Win"
        Assert.DoesNotContain(strip.Buttons, b => b.Key.Name == "Old");
    }

    [Fact]
    public void The_strip_draws_its_buttons_and_a_click_on_one_runs_its_action()
    {
        using var run = PanelRig.Start();
        var panel = run.Panel();
        int pressed = 0;
        panel.GameActions.Register(this, "Shortcut", () => pressed++);
        panel.SetState(true);
        run.Step();
        Assert.Contains("Shortcut", run.World.Gui.DrawnTexts());
        // The tap is at a fixed screen point, so moving the strip or its first button breaks this
        // test.
        run.Host.Tap(new System.Numerics.Vector2(100f, 40f));
        run.Step(2);
        Assert.Equal(1, pressed);
    }
}
