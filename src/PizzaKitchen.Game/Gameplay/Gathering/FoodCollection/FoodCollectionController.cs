using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Scenes;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// The food collection level: the pizza's ingredients are wanted one at a time, in a random order,
/// each named by voice and shown on the bucket; only the wanted item goes in. The level counts what
/// is in the bucket: half-way (after drop ceil(N/2)) a voice cheers and the next ingredient is named
/// 2 s later; when all N are in, the level ends. A pizza with nothing to collect ends at once.
/// The set may offer items the pizza does not need: they are never enabled, so any drop of one
/// flies home with the wrong reaction. It has no cycle strip.
/// </summary>
public sealed class FoodCollectionController : ActionController
{
    public const string HalfCompletedVoiceKey = "v_FoodCollection.HalfReady";
    public const string PickUpIngridientVoiceKeyPrefix = "v_Ingredient.";
    public const string PickUpSfxKey = "s_Gameplay.FoodCollection.ItemTap";
    public const string PushItemSfxKey = "s_Gameplay.FoodCollection.ItemBasket";
    public const string FailedItemPushSfxKey = "s_Gameplay.FoodCollection.WrongItem";
    public const float HalfVoiceDelay = 2f;
    public const float EndDelay = 2f;
    public const float HintIdleTime = TutorialController.TutorialMaxTime;
    /// <summary>A collected item rises this far above the bucket, then drops in at half its size.</summary>
    public const float RiseHeight = 2f;
    public const float RiseTime = 0.5f;
    public const float DropTime = 0.5f;
    /// <summary>A collected item starts this much nearer than the bucket's mouth (in front of the rim).</summary>
    public const float DropDepth = 2f;

    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private ReactionController _reactionController = null!;
    [Inject] private TutorialController _tutorialController = null!;

    // Scene data, set by the builder.
    public ZurlaCharacter Zurla { get; internal set; } = null!;
    internal FoodBucket FoodBucket = null!;
    internal CameraZoom ToolkitCamera = null!;
    internal Transform CollectionSetParent = null!;
    internal GameObject UiInputLocker = null!;
    /// <summary>The heroine walks in from this far to the side of her place (0: she is there already).</summary>
    internal float ZurlaEnterOffset;
    internal float ZurlaEnterTime;

    private FoodCollectionSet? _foodCollectionSet;
    private List<IngridientId> _neededIngridientIds = new();
    private int _startIngridientsCount;
    private int _collectedCount;
    private IngridientId _currentIngridientId;
    private bool _activeIngridient;
    private bool _finished;
    private DragItem? _currentItem;
    private Action? _showNextIngridient;

    public FoodCollectionSet? Set => _foodCollectionSet;
    public IReadOnlyList<IngridientId> NeededIngridientIds => _neededIngridientIds;
    /// <summary>N: how many ingredients the pizza's list holds.</summary>
    public int StartIngridientsCount => _startIngridientsCount;
    /// <summary>How many are in the bucket.</summary>
    public int CollectedCount => _collectedCount;
    public IngridientId CurrentIngridientId => _currentIngridientId;
    /// <summary>The item of the wanted ingredient, once one is wanted.</summary>
    public DragItem? CurrentItem => _currentItem;
    /// <summary>Every ingredient is in the bucket (or there was none) and the end has begun.</summary>
    public bool IsFinished => _finished;
    public FoodBucket Bucket => FoodBucket;

    /// <summary>Starts the step, makes the pizza's set, readies its items and wants the first ingredient.</summary>
    protected override void Start()
    {
        base.Start();
        EnterZurla();
        var pizzaId = CycleController.CurrentCycle.SelectedPizzaId;
        _foodCollectionSet = FoodCollectionSetFactory.GetIngridientsSet(pizzaId, _container, CollectionSetParent);
        // A copy: drawing removes from it, and the catalogue hands out its own list.
        _neededIngridientIds = new List<IngridientId>(_pizzaConfigManager.GetPizzasIngridientIds(pizzaId, GameActionId.FoodCollection));
        _startIngridientsCount = _neededIngridientIds.Count;
        foreach (var entry in _foodCollectionSet.DragIngridients)
        {
            var item = entry.Value;
            item.Init(FoodBucket.TargetWps, ToolkitCamera, InstallIngridientHandler, WrongActionHandler);
            item.OnChangeState += ChangeDragStateHandler;
            item.Disable();
        }
        UiInputLocker.SetActive(false);
        if (_startIngridientsCount == 0)
        {
            World.Log.Warning($"{nameof(FoodCollectionController)}: the pizza {pizzaId} has nothing to collect; the level ends at once.");
            Finish();
            return;
        }
        GetIngridient();
        StartCoroutine(WaitForEndOfVoiceBeforeSpawn());
    }

    /// <summary>Disarms the idle hint and lets go of the items.</summary>
    protected override void OnDisable()
    {
        _tutorialController.Deinit();
        base.OnDisable();
        if (_foodCollectionSet == null) return;
        foreach (var entry in _foodCollectionSet.DragIngridients) entry.Value.OnChangeState -= ChangeDragStateHandler;
    }

    private void EnterZurla()
    {
        if (ZurlaEnterOffset == 0f) return;
        var zurla = Zurla.Transform;
        float x = zurla.LocalPosition.X;
        zurla.LocalPosition = zurla.LocalPosition with { X = x + ZurlaEnterOffset };
        zurla.LocalMoveX(x, ZurlaEnterTime).SetEase(Ease.OutCubic);
    }

    /// <summary>Draws the next wanted ingredient at random: its item alone can go in, its icon shows on the bucket.</summary>
    private void GetIngridient()
    {
        _currentIngridientId = _neededIngridientIds.RemoveRandomItem(World);
        _currentItem = null;
        if (_foodCollectionSet!.DragIngridients.TryGetValue(_currentIngridientId, out var item))
        {
            _currentItem = item;
            item.Enable();
        }
        else
        {
            World.Log.Warning($"{nameof(FoodCollectionController)}: the set has no item for {_currentIngridientId}.");
        }
        FoodBucket.SelectIcon(_currentIngridientId);
    }

    private IEnumerator WaitForEndOfVoiceBeforeSpawn()
    {
        while (SoundManager.IsPlayedGroup(SoundGroup.Voice)) yield return Wait.EndOfFrame;
        SelectNextIngridient();
    }

    private void SelectNextIngridient()
    {
        if (_collectedCount > 0 && _collectedCount == (_startIngridientsCount + 1) / 2)
        {
            if (!PopupManager.IsAnyPopupsOpened) VoiceManager.PlayVoice(HalfCompletedVoiceKey, "", null, VoiceManager.DefaultPriority);
            _showNextIngridient ??= ShowNextIngridient;
            World.Tweens.Sequence().SetTarget(this).AppendInterval(HalfVoiceDelay).AppendCallback(_showNextIngridient);
            return;
        }
        ShowNextIngridient();
    }

    private void ShowNextIngridient()
    {
        if (_collectedCount >= _startIngridientsCount)
        {
            Finish();
            return;
        }
        if (_activeIngridient) GetIngridient();
        if (_currentItem is { } item) _tutorialController.Init(item.ShowTutorial, item.BreakTutorial, HintIdleTime, TutorVoices);
        VoiceManager.StopCurrentVoice();
        if (!PopupManager.IsAnyPopupsOpened)
            VoiceManager.PlayVoice(PickUpIngridientVoiceKeyPrefix + _currentIngridientId, "", null, VoiceManager.DefaultPriority);
        _activeIngridient = true;
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        _tutorialController.Deinit();
        FoodBucket.HideAllIcons(true);
        EndGame(EndDelay);
    }

    private void InstallIngridientHandler(DragItem item, Transform target) { }

    private void WrongActionHandler()
    {
        Zurla.Sad();
        _reactionController.InputAction(InputType.Wrong);
    }

    private void ChangeDragStateHandler(DragStateId state, DragItem item)
    {
        switch (state)
        {
            case DragStateId.Hold:
                SoundManager.PlaySfx(PickUpSfxKey);
                UiInputLocker.SetActive(true);
                break;
            case DragStateId.FlyToOrigin:
                SoundManager.PlaySfx(FailedItemPushSfxKey);
                break;
            case DragStateId.Idle:
                UiInputLocker.SetActive(false);
                break;
            case DragStateId.Installed:
                UiInputLocker.SetActive(false);
                if (_foodCollectionSet!.DragIngridients.TryGetKey(item, out var id) && id == _currentIngridientId) Collect(item);
                break;
        }
    }

    /// <summary>The wanted item is in: praise, then its picture rises over the bucket and drops in at half its size.</summary>
    private void Collect(DragItem item)
    {
        _reactionController.InputAction(InputType.Right);
        SoundManager.PlaySfx(PushItemSfxKey);
        item.OnChangeState -= ChangeDragStateHandler;
        _collectedCount++;
        if (item.Item.ChildCount == 0)
        {
            Collected();
            return;
        }
        var visual = item.Item.GetChild(0);
        var target = FoodBucket.TargetPos;
        visual.SetParent(FoodBucket.Transform, worldPositionStays: true);
        visual.Position = visual.Position with { Z = target.Z - DropDepth };
        var half = visual.LocalScale * 0.5f;
        World.Tweens.Sequence().SetTarget(visual)
            .Append(visual.MoveTo(new Vector3(target.X, target.Y + RiseHeight, visual.Position.Z), RiseTime))
            .Append(visual.MoveTo(target, DropTime))
            .Join(visual.ScaleTo(half, DropTime).OnComplete(Collected));
    }

    private void Collected()
    {
        if (_collectedCount >= _startIngridientsCount) Zurla.Happy();
        else Zurla.Right();
        StartCoroutine(WaitForEndOfVoiceBeforeSpawn());
    }
}
