using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The second serving stage: every character of the group asks for a slice in its bubble, and the
/// child drags the four slices of the cut pizza to their mouths, one each. When everybody has a
/// slice the leftovers vanish in crumbs, the level's bubble completes, the plate goes, everybody is
/// happy and the stage completes.
/// </summary>
public sealed class ServingDeliveryStage : PizzaCookingStage
{
    public const string PickUpSliceSfxKey = "s_Gameplay.PizzaServing.PizzaTap";
    public const string PushSliceSfxKey = "s_Gameplay.PizzaServing.PeronEating";
    public const string ProgressBarSfxKey = "s_Gameplay.PizzaServing.StatusBarDone";
    public const float TutorialIdleTime = 9f;
    public const float OnCompleteDelay = 2f;
    public const float CompleteStageDelay = 2f;
    public const float PlateHideTime = 0.5f;
    public const float BubbleCompleteTime = 1f;

    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    internal readonly List<PizzaGetterFriend> SliceOfPizzaGetters = new();
    internal SlicedPizzaBlank SlicedPizza = null!;
    internal Transform PizzaPlate = null!;
    internal ServingGameController2 ServingGameController = null!;

    private readonly List<Transform> _targets = new();
    private int _picesCounter;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    public SlicedPizzaBlank PizzaBlank => SlicedPizza;
    /// <summary>Slices given so far.</summary>
    public int PicesCounter => _picesCounter;
    public IReadOnlyList<Transform> Targets => _targets;

    /// <summary>Every character of every group, in group order.</summary>
    public IEnumerable<GetterFriend> Getters => SliceOfPizzaGetters.SelectMany(g => g.Getters);

    /// <summary>
    /// The start-up step, run by the controller right after it has made the group: the group's
    /// mouths become the slices' targets, and the slices wait hidden through the cutting.
    /// </summary>
    public void Prepare()
    {
        if (ServingGameController.PizzaGetterFriend is { } group) SliceOfPizzaGetters.Add(group);
        foreach (var getter in Getters) _targets.Add(getter.TargetOfSlice);
        SlicedPizza.GameObject.SetActive(true);
        SlicedPizza.Init(_targets, Toolset.KitchenCamera, InstallSliceHandler);
        SlicedPizza.GameObject.SetActive(false);
    }

    /// <summary>The bubbles pop up, the slices come apart and the hint is armed.</summary>
    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        // The cutting locked the scene's touches; the slices must be taken now.
        Toolset.InputLocker.SetActive(false);
        foreach (var getter in Getters) getter.Bubble.Show();
        SlicedPizza.GameObject.SetActive(true);
        SlicedPizza.ShowSlices();
        foreach (var slice in SlicedPizza.DragSlices) slice.OnChangeState += ChangeSliceStateHandler;
        _tutorialController.Init(_showTutorial ??= ShowTutorial, _breakTutorial ??= BreakTutorial, TutorialIdleTime, TutorVoices);
    }

    /// <summary>Taking a slice plays its sound.</summary>
    public void ChangeSliceStateHandler(DragStateId state, DragItem slice)
    {
        if (state == DragStateId.Hold) SoundManager.PlaySfx(PickUpSliceSfxKey);
    }

    /// <summary>A slice was put on <paramref name="target"/>: that character eats; when everybody has, the serving ends.</summary>
    public void InstallSliceHandler(Transform target)
    {
        SoundManager.PlaySfx(PushSliceSfxKey);
        _picesCounter++;
        int n = 0;
        foreach (var getter in Getters)
        {
            n++;
            if (getter.TargetOfSlice == target) getter.GetSlice();
        }
        if (_picesCounter < n) return;
        _tutorialController.Deinit();
        SlicedPizza.HideLastChunkPizza();
        Toolset.InputLocker.SetActive(true);
        Invoke(OnComplete, OnCompleteDelay);
        if (Toolset.CycleProgressBar?.Bubbles.TryGetValue(Core.GameActionId.PizzaServing, out var bubble) == true) bubble.Complete(BubbleCompleteTime);
        SoundManager.PlaySfx(ProgressBarSfxKey);
    }

    /// <summary>The hint ghost of a random slice still on the plate flies to a mouth.</summary>
    public void ShowTutorial(float time)
    {
        var idle = SlicedPizza.DragSlices.Where(s => s.DragState == DragStateId.Idle).ToList();
        if (idle.Count == 0) return;
        idle[World.Random.Next(idle.Count)].ShowTutorial(time);
    }

    public void BreakTutorial()
    {
        foreach (var slice in SlicedPizza.DragSlices) slice.BreakTutorial();
    }

    /// <summary>The plate goes, everybody is happy; the stage completes a moment later.</summary>
    public void OnComplete()
    {
        PizzaPlate.ScaleTo(0f, PlateHideTime);
        foreach (var getter in Getters) getter.Happy();
        foreach (var slice in SlicedPizza.DragSlices) slice.OnChangeState -= ChangeSliceStateHandler;
        Invoke(CompleteStage, CompleteStageDelay);
    }
}
