using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The first serving controller, which ran the delivery alone: no scene uses it. It makes the
/// friend's group, shows the bubbles 2 s later and ends the level when everybody has been given
/// a slice (it never sets up a sliced pizza of its own).
/// </summary>
public sealed class ServingGameController : ActionController
{
    public const float ShowDelay = 2f;
    public const float EndDelay = 1.5f;
    public const float ShrinkDelay = 0.1f;
    public const float ShrinkTime = 0.5f;
    public const float BubbleCompleteTime = 1f;
    public const float EndGameDelay = 2f;

    // Scene data.
    internal readonly List<PizzaGetterFriend> SliceOfPizzaGetters = new();
    internal Transform GetterFriendWp = null!;
    internal CameraZoom? Camera;
    internal CycleProgressBar? CycleProgressBar;
    internal SlicedPizzaBlank? PizzaBlank;

    private readonly List<Transform> _targets = new();
    private int _picesCounter;

    public IReadOnlyList<Transform> Targets => _targets;
    public IEnumerable<GetterFriend> Getters => SliceOfPizzaGetters.SelectMany(g => g.Getters);

    /// <summary>Starts the step, fills the bar, makes the group and shows it 2 s later.</summary>
    protected override void Start()
    {
        base.Start();
        CycleProgressBar?.FillActions(GameActionId.PizzaServing);
        if (GetterFriendFactory.GetGetterFriend(CycleController.CurrentCycle.SelectedFriendId, GetterFriendWp) is { } group)
            SliceOfPizzaGetters.Add(group);
        Invoke(Show, ShowDelay);
    }

    public void Show()
    {
        foreach (var getter in Getters)
        {
            _targets.Add(getter.TargetOfSlice);
            getter.Bubble.Show();
        }
    }

    public void RightInstallHandler(DragItem dragItem, Transform target)
    {
        dragItem.Item.ScaleTo(0f, ShrinkTime).SetDelay(ShrinkDelay);
        _picesCounter++;
        foreach (var getter in Getters)
            if (getter.TargetOfSlice == target) getter.GetSlice();
        if (_picesCounter != Getters.Count()) return;
        Invoke(EndGameYield, EndDelay);
        if (CycleProgressBar?.Bubbles.TryGetValue(GameActionId.PizzaServing, out var bubble) == true) bubble.Complete(BubbleCompleteTime);
    }

    public void WrongInstallHandler() { }

    public void EndGameYield()
    {
        foreach (var getter in Getters) getter.Happy();
        EndGame(EndGameDelay);
    }
}
