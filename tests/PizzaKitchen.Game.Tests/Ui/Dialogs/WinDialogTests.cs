/*
 * Times the sound and the sparkles of the stock win window against its own constants. The test
 * opens it through the dialog manager without an answer callback, then steps frames until the
 * fanfare is played.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Ui.Dialogs;

/// <summary>The stock win window opened as the levels open it, through the dialog manager.</summary>
public class WinDialogTests
{
    [Fact]
    public void The_fanfare_plays_half_a_second_after_the_window_opens_and_the_sparkles_stop_0_8_s_later()
    {
        using var run = new GameRig(nameof(LevelId.FoodCollection));
        var sounds = run.App.Container.Resolve<SoundManager>();
        var popups = run.App.Container.Resolve<PopupManager>();
        run.App.Container.Resolve<DialogManager>().OpenDialog(PopupId.Win);
        int opened = run.Host.Frame;

        int fanfare = run.RunUntil(() => sounds.IsPlayed(PopupWin.WinSfxKey), seconds: 2f);
        var win = (PopupWin)popups.Popups[^1];
        // RunUntil gives the number of ticks it took; the range allows one tick early and two late
        // for the frame on which the window starts.
        Assert.InRange(fanfare, GameTime.SecondsToTicks(PopupWin.FanfareDelay) - 1, GameTime.SecondsToTicks(PopupWin.FanfareDelay) + 2);
        Assert.True(win.TitleAppearFx!.IsEmitting);
        // The two steps bracket the stop: sparkles still run 0.05 s before SparkleTime is over and
        // are gone 0.05 s after it.
        run.StepSeconds(PopupWin.SparkleTime - 0.05f);
        Assert.True(win.TitleAppearFx.IsEmitting);
        run.StepSeconds(0.1f);
        Assert.False(win.TitleAppearFx.IsEmitting);
        Assert.True(run.Host.Frame > opened);
    }
}
