/*
 * Runs the tail pulling from the board's side. Show brings in the trash box, fades the sprites in
 * and schedules TailsInitYield, which arms the hint and makes the tails draggable. From then on
 * the drag items drive it: ChangeDragStateHandler plays the sound and the flight, and
 * TailInstallHandler strikes the tail off Parts. Parts is thus the count of work left, and when it
 * empties the callback passed to Show is called.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The strawberries tipped out on the board, each with its green tail: the player drags every tail
/// into the trash box that slides in, and when the last one is in, the box slides out again.
/// </summary>
public class StrawBerryConstructor : Component
{
    public const string BreakPeaceSfxKey = "s_Gameplay.StuffHarvesting.DropTail";
    public const float ConstructorShowTime = 0.5f;
    public const float TutorialIdleTime = 9f;
    public const float TrashSlideTime = 1f;
    public const float TailLift = 2f, TailFlyTime = 0.5f;
    public static readonly Vector3 OnBoard = new(0f, 0f, -1f);

    [Inject] private SoundManager _soundManager = null!;
    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    internal readonly List<string> StrawBerryTutorVoices = ["v_StuffHarvest.Harvest.Tutor.2"];
    internal readonly List<SpriteRenderer> Sprites = new();
    /// <summary>
    /// The tails not yet in the box; the hint picks from these, and an installed tail is removed.
    /// </summary>
    internal readonly List<DragItem> Parts = new();

    private Action? _endTailConstructorCallback;
    private HarvestingToolSet _toolSet = null!;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    public IReadOnlyList<DragItem> TailsLeft => Parts;

    /// <summary>Slides the trash box in and shows the strawberries on the board; the tails can be taken once they have shown.</summary>
    public void Show(HarvestingToolSet toolSet, Action endTailConstructorCallback)
    {
        _toolSet = toolSet;
        toolSet.TrashBox.ShowForStrawBerry(TrashSlideTime);
        GameObject.SetActive(true);
        Transform.SetParent(toolSet.Board.BoardContainer, worldPositionStays: false);
        Transform.LocalPosition = OnBoard;
        _endTailConstructorCallback = endTailConstructorCallback;
        foreach (var sprite in Sprites)
        {
            // Made clear first, so the fade starts from nothing whatever alpha the scene gave.
            sprite.Color = sprite.Color.WithAlpha(0f);
            sprite.FadeTo(1f, ConstructorShowTime);
        }
        Invoke(nameof(TailsInitYield), ConstructorShowTime);
    }

    public void TailsInitYield()
    {
        _showTutorial ??= ShowTutorial;
        _breakTutorial ??= BreakTutorial;
        _tutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, StrawBerryTutorVoices);
        var targets = new List<Transform> { _toolSet.TrashBox.TrashPositionWp };
        foreach (var tail in Parts)
        {
            tail.Init(targets, _toolSet.KitchenCamera, TailInstallHandler);
            tail.OnChangeState += ChangeDragStateHandler;
        }
    }

    public void TailInstallHandler(DragItem tail, Transform target)
    {
        // Removed before the count is checked: with three tails the first two calls leave 2 and 1
        // and return, and the third leaves 0 and ends the step.
        Parts.Remove(tail);
        if (Parts.Count > 0) return;
        _tutorialController.Deinit();
        _endTailConstructorCallback?.Invoke();
        _toolSet.TrashBox.Hide(TrashSlideTime);
    }

    public void ChangeDragStateHandler(DragStateId state, DragItem tail)
    {
        if (state == DragStateId.Hold)
        {
            _soundManager.PlaySfx(BreakPeaceSfxKey);
            return;
        }
        if (state != DragStateId.Installed || tail.Item.ChildCount == 0) return;
        var picture = tail.Item.GetChild(0);
        // Dropped here because the tail leaves Parts, and OnDisable unsubscribes only the tails
        // still listed there.
        tail.OnChangeState -= ChangeDragStateHandler;
        var trash = _toolSet.TrashBox.TrashPositionWp;
        // Moved from the tail to the trash with its world position kept, so the picture flies on
        // its own from where it was dropped.
        picture.SetParent(trash, worldPositionStays: true);
        // Two legs of 0.5 s: at its own depth to a point 2 above the trash, then, at the trash's
        // depth, down into it while shrinking to half. With the trash at height 1, it goes to 3
        // and falls back to 1.
        picture.MoveTo(new Vector3(trash.Position.X, trash.Position.Y + TailLift, picture.Position.Z), TailFlyTime).OnComplete(() =>
        {
            picture.Position = picture.Position with { Z = trash.Position.Z };
            picture.MoveTo(trash.Position, TailFlyTime);
            picture.ScaleTo(picture.LocalScale * 0.5f, TailFlyTime);
        });
    }

    /// <summary>The ghost of one remaining tail flies to the trash box.</summary>
    public void ShowTutorial(float time) => Parts.GetRandomItem(World)?.ShowTutorial(time);

    public void BreakTutorial()
    {
        // ShowTutorial keeps no record of the tail it picked at random, so all the remaining ones
        // are told to stop.
        foreach (var tail in Parts) tail.BreakTutorial();
    }

    protected override void OnDisable()
    {
        // This may run before TailsInitYield has subscribed; removing a handler that isn't there
        // does nothing.
        foreach (var tail in Parts) tail.OnChangeState -= ChangeDragStateHandler;
    }

    protected override void OnDestroy() => _tutorialController.Deinit();
}
