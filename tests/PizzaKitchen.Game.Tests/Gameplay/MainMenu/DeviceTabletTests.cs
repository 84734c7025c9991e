using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Ui;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Gameplay.MainMenu;

/// <summary>The parents' tablet on the title page: it opens to its sound switches and closes again, and its buttons are deaf for a moment after each click.</summary>
public class DeviceTabletTests
{
    [Fact]
    public void The_tablet_opens_to_its_switches_ignores_a_quick_second_click_and_closes()
    {
        using var menu = new MenuRig();
        menu.StepSeconds(2f);
        var tablet = menu.Run.Find(MainMenuScene.TabletName).GetComponent<DeviceTablet>()!;
        var opener = menu.Run.Find("OpenButton").GetComponent<ButtonActiveDevice>()!;
        Assert.False(tablet.IsActive);

        menu.Run.Host.Tap(opener.GameObject);
        Assert.True(tablet.IsActive);
        Assert.Equal(1, tablet.PageControl.CurrentPage);
        // The same button within 0.75 s: nothing (its collider is off).
        Assert.False(opener.Collider!.Enabled);
        menu.StepSeconds(1f);
        Assert.True(menu.Run.Find("Open").ActiveSelf);
        var music = menu.Run.Find("MusicSwitch").GetComponent<SwitchSoundGroupButton>()!;
        menu.Run.Host.Tap(music.GameObject);
        Assert.False(menu.Run.Resolve<SoundManager>().GetSoundGroupState(SoundGroup.Music));

        var closer = menu.Run.Find("CloseButton").GetComponent<ButtonActiveDevice>()!;
        // Closed only once its move is over; a second click meanwhile is not heard.
        closer.SimulateClick();
        Assert.True(tablet.IsActive);
        closer.SimulateClick();
        menu.StepSeconds(DeviceTablet.MoveTime + 0.05f);
        Assert.False(tablet.IsActive);
        Assert.Equal(0, tablet.PageControl.CurrentPage);
    }
}
