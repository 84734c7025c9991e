using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

public class RideStoryTests
{
    [Fact]
    public void A_whole_ride_reaches_the_win_dialog_four_seconds_after_the_homes_zoom()
    {
        using var rig = new RideRig();
        rig.Player.PlayToEnd();
        var dialogs = rig.Run.Container.Resolve<DialogManager>();
        Assert.False(dialogs.IsDialogActive);
        rig.Host.StepSeconds(PizzaRacingController.EndDelay - 0.1f);
        Assert.False(dialogs.IsDialogActive);
        rig.Host.StepSeconds(0.2f);
        Assert.True(dialogs.IsDialogActive);
        Assert.Equal(6, rig.Player.Cleared.Count + 1);
        Assert.True(rig.Warnings.Count == 0, string.Join("\n", rig.Warnings.Distinct()));
    }
}
