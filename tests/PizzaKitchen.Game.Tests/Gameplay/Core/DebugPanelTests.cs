/*
 * Checks that the debug panel opens and blocks input only when its preference is on, and that a
 * level load empties its strip of game actions. Both tests resolve the panel from the container of
 * a running game.
 */
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

public class DebugPanelTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Only_a_switched_on_panel_opens_and_blocks_input_while_open(int enabled, bool opens)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu), options: o => o with { DebugBuild = true });
        // Set before the panel is asked to open: a debug build alone is not enough, and with 0 the
        // request must change nothing.
        run.Prefs().SetInt(PrefsKeys.DebugPanelEnabled, enabled);
        var panel = run.App.Container.Resolve<DebugPanel>();
        var input = run.App.Container.Resolve<InputBlockManager>();

        panel.SetState(true);
        Assert.Equal((opens, !opens), (panel.IsOpen, input.IsInputEnabled));
        // Also run for the panel that never opened, where closing must leave input enabled.
        panel.SetState(false);
        Assert.Equal((false, true), (panel.IsOpen, input.IsInputEnabled));
    }

    [Fact]
    public void Every_level_load_start_empties_the_strip()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var strip = run.App.Container.Resolve<DebugPanel>().GameActions;
        strip.Register(this, "Win", () => { });
        run.Resolve<LevelChanger>().StartLoadLevel(LevelId.DoughCooking, withLoadScreen: true);
        // The strip is still shown when the call returns; it empties during the ticks that follow.
        Assert.True(strip.IsShown);
        run.Host.RunUntil(() => !strip.IsShown, seconds: 3f);
        Assert.Equal(LevelId.DoughCooking, run.Resolve<LevelChanger>().CurrentLevel);
    }
}
