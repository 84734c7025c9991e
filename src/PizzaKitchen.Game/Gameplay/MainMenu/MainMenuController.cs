using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>
/// The menu's start: builds both selection pages, shows the banner when banners are on, greets
/// once per run, and opens the page the player came for: the friend page after a finished cycle,
/// the pizza page when coming back from the food collection, else the title page.
/// </summary>
public class MainMenuController : Component
{
    public const int TitlePage = 0, FriendPage = 1, PizzaPage = 2, DevicePage = 3;

    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private AdvertismentBannerController _adBannerController = null!;
    [Inject] private CycleController _cycleController = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private IStartOptions _startOptions = null!;
    [Inject] private MainMenuRunState _runState = null!;

    private readonly List<string> _startVoiceKeys = ["v_MainMenu.Start.1", "v_MainMenu.Start.2", "v_MainMenu.Start.3"];

    // Scene data.
    public PageControl MainMenuPageControl { get; set; } = null!;
    public List<BaseMenuSelector> Selectors { get; } = new();

    public IReadOnlyList<string> StartVoiceKeys => _startVoiceKeys;

    protected override void OnEnable() => _cycleController.OnBannerActivated += ShowBanner;

    protected override void OnDisable() => _cycleController.OnBannerActivated -= ShowBanner;

    protected override void Start()
    {
        foreach (var selector in Selectors)
        {
            selector.Init();
            selector.GameObject.SetActive(false);
        }
        ShowBanner();
        if (!_runState.IsActivePlayStartVoice)
        {
            _runState.IsActivePlayStartVoice = true;
            _voiceManager.StopCurrentVoice();
            var key = _startVoiceKeys.GetRandomItem(World);
            if (!string.IsNullOrEmpty(key)) _voiceManager.PlayVoice(key, "", null, 0);
        }
        int page = ChoosePage();
        // The page the scene was built on only plays its entrance: hiding it first would hold every touch for the switch.
        if (page == MainMenuPageControl.CurrentPage) MainMenuPageControl.Pages[page].Show();
        else MainMenuPageControl.OpenPage(page);
    }

    private int ChoosePage()
    {
        // A developer flag asks for a page at the first opening of the run.
        if (!_runState.MenuPageFlagUsed && _startOptions.MenuPage is { } asked)
        {
            _runState.MenuPageFlagUsed = true;
            int page = Math.Clamp(asked, TitlePage, DevicePage);
            if (page == DevicePage) PrepareChosenCycle();
            return page;
        }
        _runState.MenuPageFlagUsed = true;
        if (_cycleController.CycleCompleted) return FriendPage;
        if (_levelChanger.PreviousScene == LevelId.FoodCollection)
        {
            _cycleController.CurrentCycle.SelectedFriendId = _cycleController.SelectedFriend;
            return PizzaPage;
        }
        return TitlePage;
    }

    /// <summary>The device page asked for straight away shows the cycle's pizza; a cycle not chosen yet takes the friend and pizza focused last.</summary>
    private void PrepareChosenCycle()
    {
        var cycle = _cycleController.CurrentCycle;
        if (cycle.GetState(GameActionId.PizzaSelection) == GameActionStateId.Completed) return;
        var state = _cycleController.GameStateController;
        cycle.SelectedFriendId = _cycleController.SelectedFriend = state.FocusedFriendId;
        cycle.SelectedPizzaId = state.FocusedPizzaId;
        cycle.SetState(GameActionId.FriendSelection, GameActionStateId.Completed);
        cycle.SetState(GameActionId.PizzaSelection, GameActionStateId.Completed);
    }

    private void ShowBanner()
    {
        if (_cycleController.BannedActivated) _adBannerController.Show();
    }
}
