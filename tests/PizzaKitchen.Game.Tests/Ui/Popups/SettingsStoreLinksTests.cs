/*
 * Follows taps on two link buttons of the settings popup through to the pages the host was asked
 * to open. Settings prepares a game with known addresses, an optional forced offline state and the
 * popup already open; GatePlayer then taps buttons and answers the parental gate. The two buttons
 * differ offline: the video button checks the connection before the gate, the publisher button
 * after it.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Tests.ParentalControl;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

/// <summary>The settings' video-channel and publisher buttons: the gate first, then the one page; offline, the lost-internet messages.</summary>
public class SettingsStoreLinksTests
{
    /// <summary>
    /// Differs from the common address set below, so opening this one proves that the entry for the
    /// current language was chosen.
    /// </summary>
    private const string EnglishChannel = "https://video.example/pizza-en";

    private static GameRig Settings(bool offline)
    {
        var run = new GameRig(nameof(LevelId.MainMenu), language: "en");
        run.Container.Resolve<VornDataHolder>().SetAppInfoData(new AppInfoData
        {
            CommonInfo = new CommonInfo { YouTubeUrl = "https://video.example/pizza" },
            AppLocalizationData = new AppLocalizationData { List = [new AppLocalization { LanguageCode = "en", YouTubeUrl = EnglishChannel }] },
        });
        // A value of 1 makes the connection count as missing, whatever the machine's real network
        // is. It is set before the popup opens.
        if (offline) run.Container.Resolve<PreferencesStore>().SetInt(InternetConnection.EditorInternetExistsCheckerPrefs, 1);
        run.Container.Resolve<PopupManager>().ShowPopup(PopupId.Settings);
        run.StepSeconds(GatePlayer.PopupSeconds);
        return run;
    }

    [Theory]
    [InlineData(PopupSettingsTemplate.VideoName, EnglishChannel)]
    [InlineData(PopupSettingsTemplate.PublisherName, ServicesIds.PublucherURL)]
    public void Online_a_tap_asks_the_gate_and_once_it_is_answered_opens_the_page_once(string button, string url)
    {
        using var run = Settings(offline: false);
        if (!run.Container.Resolve<IInternetConnection>().IsInternetExists) return; // a machine with no network: the offline test covers it
        var gate = new GatePlayer(run);
        gate.TapInTopPopup(button);
        gate.Answer(right: true);
        // A right answer alone opens nothing; the page waits for the tap on the transition button.
        Assert.Empty(run.Host.OpenedLinks!.Opened);

        gate.TapInTopPopup(PopupParentalControlTemplate.TransitionName);
        run.StepSeconds(GatePlayer.PopupSeconds);
        Assert.Equal([url], run.Host.OpenedLinks!.Opened);
        // The gate's popup has gone and the settings are on top again.
        Assert.Equal(PopupId.Settings, gate.Popups.LastPopupId);
    }

    [Fact]
    public void Offline_the_video_button_opens_only_the_no_internet_window()
    {
        using var run = Settings(offline: true);
        var gate = new GatePlayer(run);
        gate.TapInTopPopup(PopupSettingsTemplate.VideoName);
        run.StepSeconds(GatePlayer.PopupSeconds);

        Assert.Equal(PopupId.InternetUnavailable, gate.Popups.LastPopupId);
        // The gate was not raised, so the user is not asked a question that could lead nowhere.
        Assert.False(gate.Gate.IsShowed);
        Assert.Empty(run.Host.OpenedLinks!.Opened);
    }

    [Fact]
    public void Offline_the_publisher_button_after_the_gate_shows_the_lost_internet_dialog_and_opens_nothing()
    {
        using var run = Settings(offline: true);
        var gate = new GatePlayer(run);
        gate.TapInTopPopup(PopupSettingsTemplate.PublisherName);
        // Unlike the video button, this one lets the gate be passed first and reports the lost
        // connection afterwards, in a system dialog instead of a popup.
        gate.Pass();
        run.Step();

        Assert.True(run.Container.Resolve<ISystemDialogService>().IsShowing);
        Assert.Empty(run.Host.OpenedLinks!.Opened);
    }
}
