using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The serving level, the last of every cycle: the bar fills and slides away after 2 s, the
/// friend's biome shows behind the table, the friend's group comes, and the cutting, delivery and
/// gift stages run. Then the bar slides back and the win dialog opens 4 s later; after it an
/// interstitial may show, and the cycle ends at the first of its close, its failure to show, or
/// <see cref="NextAdClose.ShowTimeout"/> unscaled seconds without it showing.
/// </summary>
public sealed class ServingGameController2 : KitchenLevelController
{
    public const float DelayBeforeHideProgressBar = 2f;
    public const float EndGameDelay = 4f;

    [Inject] private FriendsConfig _friendsConfig = null!;
    [Inject] private IMonetizationController _monetizationController = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private AdsEnabledHolder _contentService = null!;

    // Scene data.
    internal CycleProgressBar? CycleProgressBar;
    internal readonly BgBiomList BgList = new();
    internal Transform GetterFriendWp = null!;
    internal ServingDeliveryStage? DeliveryStage;

    private readonly List<MonetizationType> _monetizationTypesForAds = [MonetizationType.AdsPriority, MonetizationType.SubPriority, MonetizationType.CustomPriority1];
    private PizzaGetterFriend? _pizzaGetterFriend;
    private NextAdClose.Waiting? _adWait;
    private bool _nextActionAsked;

    public PizzaGetterFriend? PizzaGetterFriend => _pizzaGetterFriend;
    public BiomeId GetCurrentBiomeId => _friendsConfig.GetBiomeId(CycleController.CurrentCycle.SelectedFriendId);
    /// <summary>True from the interstitial's show until the cycle goes on.</summary>
    public bool IsWaitingForAd => _adWait?.IsWaiting == true;
    /// <summary>The ad facade the level shows its interstitial through (tests put one over a fake network in).</summary>
    internal AdvertismentController Advertisment { get => _advertismentController; set => _advertismentController = value; }
    /// <summary>True once the cycle was asked for the next step.</summary>
    public bool NextActionAsked => _nextActionAsked;

    /// <summary>Fills the bar, starts the step and the first stage, puts up the biome and makes the group.</summary>
    protected override void Start()
    {
        CycleProgressBar?.FillActions(GameActionId.PizzaServing);
        DeactivateStages();
        base.Start();
        StartNextStage();
        Invoke(HideProgressBarYield, DelayBeforeHideProgressBar);
        if (BgList.TryGetValue(GetCurrentBiomeId, out var background)) background.SetActive(true);
        _pizzaGetterFriend = GetterFriendFactory.GetGetterFriend(CycleController.CurrentCycle.SelectedFriendId, GetterFriendWp);
        // The delivery stage needs the group; it is made only now, after the first stage started.
        DeliveryStage?.Prepare();
    }

    public void HideProgressBarYield() => CycleProgressBar?.Hide();

    /// <summary>No stage left: the bar comes back and the win dialog follows.</summary>
    protected override void StagesCompleted()
    {
        CycleProgressBar?.Show();
        EndGame(EndGameDelay);
    }

    /// <summary>After the win dialog: an interstitial when the mode asks for one and one is loaded, else straight on.</summary>
    protected override void WinDialogCloseHandler(DialogResult result)
    {
        if (!_contentService.AdsEnabled || !_monetizationTypesForAds.Contains(_monetizationController.MonetizationType)
            || !_advertismentController.IsAvailable(AdType.Interstitial))
        {
            GotoNextAction();
            return;
        }
        _adWait = NextAdClose.Wait(_advertismentController, this, GotoNextAction);
        _advertismentController.Show(AdType.Interstitial, "");
    }

    private void GotoNextAction()
    {
        if (_nextActionAsked) return;
        _nextActionAsked = true;
        CycleController.GotoNextAction();
    }

    /// <summary>Stops waiting for an ad, then the base step.</summary>
    protected override void OnDisable()
    {
        _adWait?.Cancel();
        base.OnDisable();
    }
}
