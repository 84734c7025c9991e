using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The last serving stage: when the pizza this cycle unlocks brings new ingredients, the friend
/// picks up the gift box and puts it on the table; the tap opens it (<see cref="GiftBox"/>). On odd
/// cycles from 3 the cross-promotion big icon may follow, and then the stage waits for it to close.
/// Without new ingredients the stage completes at once.
/// </summary>
public sealed class ServingGiftStage : PizzaCookingStage
{
    public const string StartVoiceKey = "v_PizzaServing.Gift.Start";
    public const float PizzaHideTime = 0.2f;
    public const float ToTableTime = 0.5f;
    public const float BoxInitDelay = 0.6f;

    [Inject] private CycleController _cycleController = null!;
    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;
    [Inject] private IBigIconOffer _bigIconController = null!;
    [Inject] private IDebugService _debugService = null!;

    // Scene data.
    internal Transform PizzaRoot = null!;
    internal GiftBox GiftBoxComponent = null!;
    internal Transform GiftTableWp = null!;
    internal ServingGameController2 ServingGameController = null!;

    private readonly List<IngridientId> _newIngridients = new();
    private Action? _checkForBigIcon;

    public GiftBox GiftBox => GiftBoxComponent;
    public IReadOnlyList<IngridientId> NewIngridients => _newIngridients;
    /// <summary>The big icon offer in use (tests put a fake in).</summary>
    internal IBigIconOffer BigIconOffer { get => _bigIconController; set => _bigIconController = value; }

    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        _newIngridients.Clear();
        var ids = _pizzaConfigManager.GetNewIngridientsList(_cycleController.CycleNumber);
        if (ids == null || ids.Count == 0)
        {
            CompleteStage();
            return;
        }
        _newIngridients.AddRange(ids);
        if (_newIngridients.Count > GiftBoxComponent.Slots.Count)
        {
            World.Log.Warning($"{nameof(ServingGiftStage)}: {_newIngridients.Count} new ingredients for {GiftBoxComponent.Slots.Count} slots; the extra ones are left out.");
            _newIngridients.RemoveRange(GiftBoxComponent.Slots.Count, _newIngridients.Count - GiftBoxComponent.Slots.Count);
        }
        PizzaRoot.ScaleTo(0f, PizzaHideTime);
        var friend = ServingGameController.PizzaGetterFriend?.Getters.FirstOrDefault();
        if (friend == null)
        {
            // Nobody to carry it: the box stands on the table at once.
            PickUpHandler();
            return;
        }
        StartCoroutine(friend.PickUp(PickUpHandler));
        GiftBoxComponent.SetParent(friend.HandBone, 0f);
    }

    /// <summary>Waits for silence, then the gift's own start voice unless the box has spoken or a popup is open.</summary>
    protected override IEnumerator StartVoicePlayYield()
    {
        while (SoundManager.IsPlayedGroup(SoundGroup.Voice)) yield return null;
        if (!PopupManager.IsAnyPopupsOpened && !GiftBoxComponent.IsActiveVoice) VoiceManager.PlayVoice(StartVoiceKey);
    }

    public void PickUpHandler()
    {
        GiftBoxComponent.SetParent(GiftTableWp, ToTableTime);
        Invoke(GiftBoxInitYield, BoxInitDelay);
    }

    public void GiftBoxInitYield()
    {
        // The serving's end locked the scene's touches; the box is the one thing to touch now.
        Toolset.InputLocker.SetActive(false);
        GiftBoxComponent.OnCompleteAnimation += _checkForBigIcon ??= CheckForCrossPromoBigIcon;
        GiftBoxComponent.Init(_newIngridients);
    }

    /// <summary>After the box: on odd cycles from 3 the big icon is offered, and a shown offer completes the stage when it closes.</summary>
    public void CheckForCrossPromoBigIcon()
    {
        GiftBoxComponent.OnCompleteAnimation -= _checkForBigIcon;
        int cycle = _cycleController.CycleNumber;
        if (cycle > 2 && cycle % 2 == 1)
        {
            _bigIconController.SetAvailable(true);
            if (_bigIconController.TryToShow(CompleteStage)) return;
            _debugService.Log($"{nameof(ServingGiftStage)}: the big icon could not be shown on cycle {cycle}.");
        }
        CompleteStage();
    }

    protected override void OnDisable()
    {
        if (_checkForBigIcon != null) GiftBoxComponent.OnCompleteAnimation -= _checkForBigIcon;
    }
}
