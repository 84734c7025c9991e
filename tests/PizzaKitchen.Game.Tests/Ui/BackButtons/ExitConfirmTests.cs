/*
 * Covers the exit window: its question, its yes and no, and the confirm button that runs a
 * callback. The yes button may have to show an interstitial before it loads the menu, so
 * FakeAdBehavior stands in for the ad network and raises events only when a test tells it to. The
 * nested Exit class wires that network, a facade over it and a lone yes button into a running
 * DialogRig, and records each load screen. The remaining tests open the real popup and tap it, or
 * add a button to it.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Tests.Ui.Dialogs;
using PizzaKitchen.Game.Ui.BackButtons;

namespace PizzaKitchen.Game.Tests.Ui.BackButtons;

/// <summary>An ad network with an interstitial when the test says so; it notes what is asked of it and raises what the test says.</summary>
public sealed class FakeAdBehavior : IAdBehavior
{
    public bool HasInterstitial;
    public readonly List<string> Shown = new();

    /// <summary>
    /// The events start with empty delegates, so raising one without subscribers needs no null
    /// check.
    /// </summary>
    public event Action<string> OnAdvertismentInit = delegate { };
#pragma warning disable CS0067 // part of the interface; this network never raises them
    public event Action<string, AdType> OnLoaded = delegate { };
    public event Action<string, AdType, string> OnFailedLoad = delegate { };
#pragma warning restore CS0067
    public event Action<string, AdType> OnClosed = delegate { };
#pragma warning disable CS0067
    public event Action<string, AdType> OnFinished = delegate { };
#pragma warning restore CS0067
    public event Action<string, AdType, string> OnShowed = delegate { };
    public event Action<string, AdType> OnFailedShowed = delegate { };
#pragma warning disable CS0067
    public event Action<string, AdType> OnClicked = delegate { };
    public event Action<string, string> OnRewardRecieved = delegate { };
#pragma warning restore CS0067

    public bool Initiated => true;
    public void Init() => OnAdvertismentInit("fake");
    /// <summary>
    /// Other ad types are reported as unavailable whatever HasInterstitial says.
    /// </summary>
    public bool IsAvailable(AdType adType) => adType == AdType.Interstitial && HasInterstitial;
    /// <summary>
    /// Only notes the request. No event follows by itself, so a test can leave the ad hanging, or
    /// report its end without its start.
    /// </summary>
    public void Show(AdType adType, string tag) => Shown.Add(adType.ToString());
    public void Hide(AdType adType) { }
    public void SetBannerPause(bool status) { }

    /// <summary>
    /// Raises the event named by one word of a test case; a word not listed here does nothing.
    /// </summary>
    public void Raise(string what)
    {
        switch (what)
        {
            case "showed": OnShowed("fake", AdType.Interstitial, ""); break;
            case "closed": OnClosed("fake", AdType.Interstitial); break;
            case "failed": OnFailedShowed("fake", AdType.Interstitial); break;
        }
    }
}

public class ExitConfirmTests
{
    /// <summary>The exit window's yes button with the fake facade; the level is asked for when the load screen goes up.</summary>
    private sealed class Exit : IDisposable
    {
        /// <summary>
        /// Ads and Loads have initializers, which run before this body, so both are ready when used
        /// here.
        /// </summary>
        public Exit(bool adsEnabled, bool interstitial)
        {
            Rig = new DialogRig(closeDelay: 0f);
            Rig.Run.Resolve<AdsEnabledHolder>().AdsEnabled = adsEnabled;
            Ads.HasInterstitial = interstitial;
            // A facade of its own over the fake network, beside the game's.
            var container = Rig.Run.SceneContainer.CreateChild();
            // Bound in a child container before the facade is created from it, so the facade gets
            // the fake while the scene's own container keeps its bindings.
            container.Bind<IAdBehavior>().FromInstance(Ads);
            var facade = container.InstantiateComponentOnNewObject<AdvertismentController>();
            facade.Initialize();
            container.Bind<AdvertismentController>().FromInstance(facade).AsSingle();
            // The button is built in a scope completed with the child container, which gives it
            // the facade above; LevelId is set before completion, so the button never comes up
            // without its target.
            var scope = Rig.World.BeginBuild();
            var go = Rig.World.CreateObject("Yes");
            Yes = go.AddComponent<PopupExitConfirmYesButton>();
            Yes.LevelId = LevelId.MainMenu;
            scope.Complete(container);
            var levels = Rig.Run.Resolve<LevelChanger>();
            // One entry per load screen, so the length of the list shows whether yes loaded the
            // level not at all, once or twice.
            levels.OnLoadScreenShow += () => Loads.Add(Yes.LevelId);
            Rig.Run.Step();
        }

        public DialogRig Rig { get; }
        public FakeAdBehavior Ads { get; } = new();
        public PopupExitConfirmYesButton Yes { get; }
        public readonly List<LevelId> Loads = new();

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Without ads or without an interstitial the load comes at once. With one that never reports,
    /// it comes between 4.9 and 5.2 seconds. After "showed" that time limit no longer applies, so 6
    /// seconds pass with no load until "closed" arrives. "failed closed" followed by 6 seconds
    /// still gives one load, so neither the second event nor the time limit loads again.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", 0f, 1)]
    [InlineData(true, false, "", 0f, 1)]
    [InlineData(true, true, "", 4.9f, 0)]
    [InlineData(true, true, "", 5.2f, 1)]
    [InlineData(true, true, "showed", 6f, 0)]
    [InlineData(true, true, "showed closed", 0.1f, 1)]
    [InlineData(true, true, "closed", 0.1f, 1)]
    [InlineData(true, true, "failed", 0.1f, 1)]
    [InlineData(true, true, "failed closed", 6f, 1)]
    public void Yes_loads_at_once_or_after_the_interstitial_closes_fails_or_never_shows(
        bool adsEnabled, bool interstitial, string events, float wait, int loads)
    {
        using var exit = new Exit(adsEnabled, interstitial);

        exit.Yes.SimulateClick();
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            exit.Ads.Raise(e);
            exit.Rig.Run.Step();
        }
        exit.Rig.Run.StepSeconds(wait);

        // The network is asked to show an ad only when ads are enabled and one is available, and
        // then once.
        Assert.Equal(interstitial && adsEnabled ? ["Interstitial"] : [], exit.Ads.Shown);
        Assert.Equal(loads, exit.Loads.Count);
    }

    [Fact]
    public void Yes_abandons_the_cycle_and_starts_it_over()
    {
        using var exit = new Exit(adsEnabled: true, interstitial: false);
        var cycle = exit.Rig.Run.Resolve<CycleController>();
        // Marks one action as completed so that starting the cycle over has something visible to
        // clear: its state must be None after yes.
        cycle.CurrentCycle.SetState(GameActionId.FriendSelection, GameActionStateId.Completed);
        var breaks = new List<GameActionId>();
        cycle.OnActionBreak += breaks.Add;

        exit.Yes.SimulateClick();

        Assert.Equal(GameActionStateId.None, cycle.CurrentCycle.GetState(GameActionId.FriendSelection));
        Assert.Equal([LevelId.MainMenu], exit.Loads);
    }

    [Fact]
    public void The_exit_window_opens_with_its_question_and_no_closes_it()
    {
        using var rig = new DialogRig(closeDelay: 0f);
        var popups = rig.Popups;
        popups.ShowPopup(PopupId.ExitConfirm);
        rig.Run.StepSeconds(0.5f);
        var top = popups.Popups[^1];
        Assert.IsType<ConfirmExitPopup>(top);
        Assert.Equal("Go back to the menu?", top.Transform.FindDeep("Question")!.GameObject.GetComponent<Engine.Text.TextLabel>()!.Text);

        rig.Run.Host.Tap(top.Transform.FindDeep(ConfirmExitPopupTemplate.NoName)!.GameObject);
        rig.Run.StepSeconds(0.5f);

        Assert.False(popups.IsAnyPopupsOpened);
        // The scene is the one the rig started in, so no has closed the window without leaving the
        // level.
        Assert.Equal(nameof(LevelId.FoodCollection), rig.Run.Scene.Name);
    }

    /// <summary>
    /// The same popup serves two purposes: inside a level yes starts a load and does not quit,
    /// while in the main menu it requests quitting and loads nothing.
    /// </summary>
    [Theory]
    [InlineData(nameof(LevelId.FoodCollection), "Go back to the menu?", false)]
    [InlineData(nameof(LevelId.MainMenu), "Do you want to leave the game?", true)]
    public void The_question_and_its_yes_fit_where_the_window_is_asked(string scene, string question, bool yesQuits)
    {
        using var rig = new DialogRig(scene, closeDelay: 0f);
        rig.Popups.ShowPopup(PopupId.ExitConfirm);
        rig.Run.StepSeconds(0.5f);
        var top = rig.Popups.Popups[^1];
        Assert.Equal(question, top.Transform.FindDeep("Question")!.GameObject.GetComponent<Engine.Text.TextLabel>()!.Text);
        // Both answers are the round check and cross of every yes/no question.
        foreach (var (name, face) in new[] { (ConfirmExitPopupTemplate.YesName, SpriteNames.Ui.ButtonOk), (ConfirmExitPopupTemplate.NoName, SpriteNames.Ui.ButtonClose) })
            Assert.Equal(face, top.Transform.FindDeep(name)!.Find("Look")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);

        rig.Run.Host.Tap(top.Transform.FindDeep(ConfirmExitPopupTemplate.YesName)!.GameObject);
        rig.Run.Step();
        // Both outcomes are checked in each case, so a yes that quits and also starts a load would
        // fail.
        Assert.Equal(yesQuits, rig.World.QuitRequested);
        Assert.Equal(!yesQuits, rig.Run.Resolve<LevelChanger>().IsLoadingStarted);
    }

    [Fact]
    public void The_confirm_button_closes_the_window_and_runs_its_callback_without_waiting()
    {
        using var rig = new DialogRig(closeDelay: 0f);
        int confirmed = 0;
        rig.Popups.ShowPopup(PopupId.ExitConfirm, null, (Action)(() => confirmed++));
        rig.Run.StepSeconds(0.5f);
        var popup = (ConfirmExitPopup)rig.Popups.Popups[^1];
        // The popup reference is set inside the build scope, before Complete, so the button has it
        // from the start.
        var scope = rig.World.BeginBuild();
        var button = popup.GameObject.AddChild("Confirm").AddComponent<ConfirmExitButton>();
        button.ConfirmExitPopup = popup;
        scope.Complete(rig.Run.SceneContainer);

        button.SimulateClick();

        // No step lies between the click and this check, so the callback ran within the click
        // itself, while the popup was still hiding.
        Assert.Equal(1, confirmed);
        Assert.True(rig.Popups.IsAnyPopupsOpened, "still hiding");
        rig.Run.StepSeconds(0.5f);
        Assert.False(rig.Popups.IsAnyPopupsOpened);
    }
}
