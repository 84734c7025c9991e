/*
 * Attaches three handlers to the cycle controller's start, break and complete events while the
 * component is enabled, and detaches them when it is disabled. The handlers have empty bodies, so
 * an event reaching them changes nothing.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>Follows the game cycle's actions for analytics while enabled; no event goes out from here in this product.</summary>
public class AnalyticsObserver : Component
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private IPopupState _popupManager = null!;

    public IPopupState Popups => _popupManager;

    /// <summary>
    /// Each subscription here needs its match in OnDisable; otherwise enabling again would attach a
    /// handler twice.
    /// </summary>
    protected override void OnEnable()
    {
        _cycleController.OnActionStart += ActionStart;
        _cycleController.OnActionBreak += ActionBreak;
        _cycleController.OnActionComplete += ActionComplete;
    }

    protected override void OnDisable()
    {
        _cycleController.OnActionStart -= ActionStart;
        _cycleController.OnActionBreak -= ActionBreak;
        _cycleController.OnActionComplete -= ActionComplete;
    }

    private void ActionStart(GameActionId id) { }

    private void ActionBreak(GameActionId id) { }

    private void ActionComplete(GameActionId id) { }
}
