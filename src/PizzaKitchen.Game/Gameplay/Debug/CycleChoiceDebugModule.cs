using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// A button per choice of the current cycle (friend or pizza): a click sets it in the cycle held in
/// memory, colours the chosen one blue and the others grey, and hides the module view 0.2 s later.
/// </summary>
public abstract class CycleChoiceDebugModule<T> : AbstractDebugModule where T : struct, Enum
{
    public const float HideDelay = 0.2f;
    private static readonly Color SelectedColor = new(0f, 0f, 1f, 1f);
    private static readonly Color DeselectedColor = new(0.5f, 0.5f, 0.5f, 1f);

    [Inject] private CycleController _cycleController = null!;
    private Action _resetLabel = delegate { };

    protected CycleController CycleController => _cycleController;

    /// <summary>The choices offered, in order.</summary>
    protected abstract IReadOnlyList<T> Choices { get; }

    /// <summary>The current cycle's choice of this kind.</summary>
    protected abstract T Selected(GameCycle cycle);

    protected abstract void Select(GameCycle cycle, T choice);

    protected override void InitInner()
    {
        foreach (var choice in Choices)
        {
            var c = choice;
            var button = DebugFactory.CreateBaseButton();
            _resetLabel += () => button.SetLabel(c.ToString().Color(IsSelected(c) ? SelectedColor : DeselectedColor));
            button.Init(c.ToString().Color(DeselectedColor), () => Click(c));
            AddItem(button);
        }
    }

    private bool IsSelected(T choice) => CurrentCycle is { } cycle && EqualityComparer<T>.Default.Equals(Selected(cycle), choice);

    private GameCycle? CurrentCycle => _cycleController.CurrentCycle;

    private void Click(T choice)
    {
        if (CurrentCycle is not { } cycle) return;
        Select(cycle, choice);
        _resetLabel();
        Invoke(() => DebugPanel.CurrentPanelView.ModuleView.Hide(), HideDelay);
    }
}
