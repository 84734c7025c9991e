/*
 * Follows the links that lead out of the game, from the settings, rating and terms windows, and
 * checks what the host was asked to open and when. A test opens a popup, taps a button, answers
 * the parental gate through GatePlayer and finds the list of opened links empty until the gate's
 * transition button is tapped. Tests that need a connection return early when there is none; the
 * offline tests set a preference that makes the game report no connection. The rating tests also
 * compare the analytics lines and whether voting is still available.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups.Rate;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Tests.ParentalControl;

/// <summary>Every way out of the game: nothing leaves before the gate is answered, one link after; offline only the no-internet message.</summary>
public class ExitTests
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.zandrix.pizzakitchen";

    /// <summary>
    /// The headless host records links here instead of opening them, in the order they were asked
    /// for.
    /// </summary>
    private static IReadOnlyList<string> Opened(GameRig run) => run.Host.OpenedLinks!.Opened;

    private static bool Online(GameRig run) => run.Resolve<IInternetConnection>().IsInternetExists;

    /// <summary>
    /// A value of 1 makes the connection check report no internet whatever the machine has, so the
    /// offline tests give the same result everywhere.
    /// </summary>
    private static void Offline(GameRig run) => run.Resolve<PreferencesStore>().SetInt(InternetConnection.EditorInternetExistsCheckerPrefs, 1);

    /// <summary>
    /// Steps on after showing the popup, so that it has had its opening time before a test taps in
    /// it.
    /// </summary>
    private static GatePlayer OpenPopup(GameRig run, PopupId id)
    {
        var gate = new GatePlayer(run);
        gate.Popups.ShowPopup(id);
        run.StepSeconds(GatePlayer.PopupSeconds);
        return gate;
    }

    /// <summary>
    /// Takes the messages under the analytics tag that mention the rating event, in log order. If
    /// nothing was logged under that tag the holder is null, and the result is an empty list
    /// instead of an exception.
    /// </summary>
    private static List<string> RateLines(GameRig run) => run.Resolve<IDebugService>().GetTags()
        .FirstOrDefault(t => t.Tag == DebugTags.ANALYTICS)?.Messages.Select(m => m.Message).Where(m => m.Contains("CR_PUSH_RATE", StringComparison.Ordinal)).ToList() ?? [];

    /// <summary>
    /// Pairs each settings button with the start of the link it must open. The feedback mail ends
    /// at body= because the text after it is not checked, and its EN matches the language the test
    /// sets.
    /// </summary>
    public static TheoryData<string, string> SettingsLinks => new()
    {
        { PopupSettingsTemplate.RateName, StorePage },
        { PopupSettingsTemplate.FeedbackName, "mailto:support.zt1@zandrix.games?subject=Feedback%20-%20Pizza%20Kitchen%201.0.0%20%28EN%29&body=" },
        { PopupSettingsTemplate.TermsName, ServicesIds.TermOfUseUrl },
        { PopupSettingsTemplate.PrivacyName, ServicesIds.PrivacyPolicyUrl },
    };

    [Theory]
    [MemberData(nameof(SettingsLinks))]
    public void A_settings_link_opens_nothing_before_the_gate_is_answered_and_its_page_after(string button, string url)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu), language: "en");
        if (!Online(run)) return; // a machine with no network: the offline test covers it
        var gate = OpenPopup(run, PopupId.Settings);
        gate.TapInTopPopup(button);
        gate.Answer(right: true);
        // A right answer alone must open nothing; the link goes out after the transition button is
        // tapped as well.
        Assert.Empty(Opened(run));

        gate.TapInTopPopup(PopupParentalControlTemplate.TransitionName);
        run.StepSeconds(GatePlayer.PopupSeconds);

        // Assert.Single returns the one link and fails on none or several, so this checks the
        // count and the beginning of the address together.
        Assert.StartsWith(url, Assert.Single(Opened(run)));
        Assert.Equal(PopupId.Settings, gate.Popups.LastPopupId);
        // Of the four buttons, only the rate one ends voting: for it the comparison gives false,
        // for the other three true.
        Assert.Equal(button != PopupSettingsTemplate.RateName, run.Resolve<RateController>().IsVotingAvailibale);
    }

    [Theory]
    [InlineData(PopupSettingsTemplate.RateName)]
    [InlineData(PopupSettingsTemplate.FeedbackName)]
    [InlineData(PopupSettingsTemplate.TermsName)]
    [InlineData(PopupSettingsTemplate.PrivacyName)]
    public void Offline_a_settings_link_opens_only_the_no_internet_window(string button)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = OpenPopup(run, PopupId.Settings);
        // The connection is cut after the popup has opened and before the tap, so the check has to
        // take place when the button is tapped.
        Offline(run);
        gate.TapInTopPopup(button);
        run.StepSeconds(GatePlayer.PopupSeconds);

        Assert.Equal(PopupId.InternetUnavailable, gate.Popups.LastPopupId);
        // With no connection the player must not be asked to solve the gate for a link that can't
        // open.
        Assert.False(gate.Gate.IsShowed);
        Assert.Empty(Opened(run));
    }

    [Fact]
    public void A_happy_smile_goes_through_the_gate_to_the_store_page_closes_rating_and_reports_open_and_agree()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        if (!Online(run)) return;
        var gate = OpenPopup(run, PopupId.Rate);
        // The popup is kept in a variable now, because after the gate the list is expected to be
        // empty and could no longer supply it.
        var popup = (PopupRate)gate.Popups.Popups[^1];
        gate.TapInTopPopup(PopupRateTemplate.SmileNamePrefix + 2);
        gate.Answer(right: true);
        Assert.Empty(Opened(run));
        gate.TapInTopPopup(PopupParentalControlTemplate.TransitionName);
        // Waits twice the usual time, as both the gate and the rating popup have to close.
        run.StepSeconds(2 * GatePlayer.PopupSeconds);

        Assert.Equal([StorePage], Opened(run));
        Assert.False(gate.Popups.IsAnyPopupsOpened);
        Assert.False(run.Resolve<ISystemDialogService>().IsShowing);
        Assert.False(run.Resolve<RateController>().IsVotingAvailibale);
        // Holds when the popup is detached or its object is destroyed; it fails only if the popup
        // is still attached to a living object.
        Assert.False(popup.IsAttached && !popup.GameObject.IsDestroyed);
        Assert.Equal(["ZANDRIX_ANALYTICS_(CR_PUSH_RATE=Rate-Open)", "ZANDRIX_ANALYTICS_(CR_PUSH_RATE=Rate-Agree)"], RateLines(run));
    }

    [Fact]
    public void The_first_smile_turns_to_the_feedback_page_whose_mail_goes_out_after_the_gate_and_closes_rating_without_feedback_success()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu), language: "en");
        if (!Online(run)) return;
        var gate = OpenPopup(run, PopupId.Rate);
        // Smile 0 is the unhappy one: it turns to the second page and opens nothing, while smiles
        // 1 and 2 lead towards the store page.
        gate.TapInTopPopup(PopupRateTemplate.SmileNamePrefix + 0);
        run.StepSeconds(1f);
        Assert.True(((PopupRate)gate.Popups.Popups[^1]).IsOnSecondPage);
        Assert.Empty(Opened(run));

        gate.TapInTopPopup(PopupRateTemplate.SendName);
        gate.Pass();
        run.StepSeconds(GatePlayer.PopupSeconds);

        Assert.StartsWith("mailto:support.zt1@zandrix.games?subject=Rating%20-%20Pizza%20Kitchen", Assert.Single(Opened(run)));
        Assert.False(gate.Popups.IsAnyPopupsOpened);
        Assert.False(run.Resolve<RateController>().IsVotingAvailibale);
        // Sending the mail ends voting, but the feedback request itself must not be marked as
        // successful.
        Assert.False(run.Resolve<FeedbackController>().FeedbackRequestSuccess);
        Assert.Equal(["ZANDRIX_ANALYTICS_(CR_PUSH_RATE=Rate-Open)", "ZANDRIX_ANALYTICS_(CR_PUSH_RATE=Rate-Refuse)"], RateLines(run));
    }

    [Fact]
    public void Offline_a_happy_smile_shows_only_the_lost_internet_dialog_and_the_popup_stays()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = OpenPopup(run, PopupId.Rate);
        Offline(run);
        gate.TapInTopPopup(PopupRateTemplate.SmileNamePrefix + 1);
        run.StepSeconds(GatePlayer.PopupSeconds);

        var dialog = ((AndroidSystemDialogService)run.Resolve<ISystemDialogService>()).Current;
        // The dialog's text is compared with the localized text of its key, so the test holds in
        // whatever language the game starts.
        Assert.Equal(run.Resolve<ILocalizationController>().GetText("InternetLost.Transition", origin: true), dialog?.BodyText);
        Assert.Equal(PopupId.Rate, gate.Popups.LastPopupId);
        Assert.False(gate.Gate.IsShowed);
        Assert.Empty(Opened(run));
        // As the player never reached the store page, rating must remain possible later.
        Assert.True(run.Resolve<RateController>().IsVotingAvailibale);
    }

    [Fact]
    public void Closing_the_rate_popup_unanswered_asks_first_no_keeps_it_and_yes_reports_a_refusal()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = OpenPopup(run, PopupId.Rate);
        run.StepSeconds(2f); // the close button has grown in
        var dialogs = ((AndroidSystemDialogService)run.Resolve<ISystemDialogService>());

        // The back key and the close button must both lead to the question. The first is answered
        // with No and leaves the popup open, the second with Yes and closes it.
        run.Host.PressBack();
        Assert.NotNull(dialogs.Current);
        dialogs.Current!.Buttons.Single(b => b.Answer == DialogAnswer.No).Action();
        run.StepSeconds(GatePlayer.PopupSeconds);
        Assert.Equal(PopupId.Rate, gate.Popups.LastPopupId);

        gate.TapInTopPopup(PopupRateTemplate.CloseName);
        dialogs.Current!.Buttons.Single(b => b.Answer == DialogAnswer.Yes).Action();
        run.StepSeconds(GatePlayer.PopupSeconds);

        Assert.False(gate.Popups.IsAnyPopupsOpened);
        // Closing unanswered logs the same refusal as the unhappy smile does, but voting stays
        // available, so the player can be asked again.
        Assert.True(run.Resolve<RateController>().IsVotingAvailibale);
        Assert.Equal(["ZANDRIX_ANALYTICS_(CR_PUSH_RATE=Rate-Open)", "ZANDRIX_ANALYTICS_(CR_PUSH_RATE=Rate-Refuse)"], RateLines(run));
    }

    [Theory]
    [InlineData(LogoScene.TermsLinkName, ServicesIds.TermOfUseUrl)]
    [InlineData(LogoScene.PrivacyLinkName, ServicesIds.PrivacyPolicyUrl)]
    public void The_terms_window_links_open_their_page_only_after_the_gate(string link, string url)
    {
        using var run = new GameRig(freshStart: true);
        if (!Online(run)) return;
        // With an age already stored the age window is not needed, so the sequence goes from the
        // logo to the terms.
        run.Resolve<COPPA>().SetAge(7);
        run.RunUntil(() => run.Scene.Find(LogoScene.TermsWindowName)!.Transform.Find("Window")!.GameObject.ActiveInHierarchy, LogoScene.LogoShowTime + 1f);
        run.StepSeconds(0.5f);
        run.Tap(link);
        var gate = new GatePlayer(run);
        gate.Answer(right: true);
        Assert.Empty(Opened(run));
        gate.TapInTopPopup(PopupParentalControlTemplate.TransitionName);
        run.StepSeconds(GatePlayer.PopupSeconds);

        Assert.Equal([url], Opened(run));
        // Following a link is not accepting the terms, so the game must still be in the logo
        // scene.
        Assert.Equal(nameof(LevelId.Logo), run.Scene.Name);
    }
}
