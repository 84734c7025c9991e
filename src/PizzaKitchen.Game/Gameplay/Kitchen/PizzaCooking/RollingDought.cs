using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The dough lying on the table to be rolled: each rolling step adds to the rolled distance, and the
/// dough's animator float "Blend" (the tree's for <see cref="PizzaId.ChristmasTree"/>) takes it from
/// a ball to a flat disc as the flour on the table goes. Once past the maximum it is done, once.
/// </summary>
public sealed class RollingDought : Component
{
    public const string BlendParam = "Blend";

    [Inject] private IGameCycleState _cycleController = null!;

    private float _currentRollingDistance;
    private Action? _completeAction;
    private bool _isCompleted;
    private float _progress;

    // Scene data.
    internal float MaxRollingDistance = 10f;
    internal SpriteRenderer? FlourSprite;
    public AnimationPlayer AnimDough { get; internal set; } = null!;
    public AnimationPlayer AnimDoughChristmasTree { get; internal set; } = null!;

    public float CurrentRollingDistance => _currentRollingDistance;
    public float Progress => _progress;
    public bool IsCompleted => _isCompleted;

    /// <summary>The animator of the dough the chosen pizza rolls.</summary>
    public AnimationPlayer CurrentAnimator => _cycleController.SelectedPizzaId == PizzaId.ChristmasTree ? AnimDoughChristmasTree : AnimDough;

    /// <summary>Only the dough of the chosen pizza's shape lies on the table.</summary>
    protected override void Start()
    {
        bool tree = _cycleController.SelectedPizzaId == PizzaId.ChristmasTree;
        AnimDough.GameObject.SetActive(!tree);
        AnimDoughChristmasTree.GameObject.SetActive(tree);
    }

    /// <summary>Starts over (the holder is not used).</summary>
    public void Init(Action? onComplete, IngridientLayersHolder? layersHolder)
    {
        _currentRollingDistance = 0f;
        _isCompleted = false;
        _completeAction = onComplete;
    }

    /// <summary>One rolling step: done once the distance is already past the maximum; else the look follows, then the distance grows.</summary>
    public void RollTick(float value)
    {
        if (_isCompleted) return;
        if (_currentRollingDistance > MaxRollingDistance)
        {
            _isCompleted = true;
            _completeAction?.Invoke();
            return;
        }
        _progress = MaxRollingDistance > 0f ? _currentRollingDistance / MaxRollingDistance : 1f;
        CurrentAnimator.SetFloat(BlendParam, _progress);
        if (FlourSprite != null) FlourSprite.Color = FlourSprite.Color.WithAlpha(1f - _progress);
        _currentRollingDistance += value;
    }
}
