using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// A single-step harvesting ingredient, taken by a drag onto the board or by its button. The level
/// runs its ingredients through cooking sets instead; nothing creates this one.
/// </summary>
public class HarvestingIngridient : Component
{
    // Scene data.
    internal IngridientId IngridientId;
    public DragItem? DragItem { get; internal set; }
    internal BaseHarvestingGamePlay? HarvestingGameplay;
    internal AbstractExtendedButton? ButtonActive;

    private HarvestingToolSet _toolSet = null!;
    private Action<HarvestingIngridient>? _startHarvestingAction;
    private Action<HarvestingIngridient>? _completeCallback;

    /// <summary>Readies the button and the drag item (onto the board's ingredient point); <paramref name="target"/> is not used.</summary>
    public void Init(Transform? target, CameraZoom camera, HarvestingToolSet toolSet,
        Action<HarvestingIngridient>? startHarvestingAction, Action<HarvestingIngridient>? completeCallback)
    {
        ButtonActive?.Init(StartHarvesting);
        _toolSet = toolSet;
        _startHarvestingAction = startHarvestingAction;
        _completeCallback = completeCallback;
        DragItem?.Init([toolSet.Board.IngridientPositionWp], camera, InstallHandler, DropHandler);
    }

    /// <summary>Hides the button, tells the start, and runs the step.</summary>
    public void StartHarvesting()
    {
        ButtonActive?.GameObject.SetActive(false);
        _startHarvestingAction?.Invoke(this);
        HarvestingGameplay?.Init(CompleteHarvestingHandler, _toolSet, IngridientId);
    }

    private void InstallHandler(DragItem item, Transform target) => StartHarvesting();

    private void DropHandler() { }

    private void CompleteHarvestingHandler() => _completeCallback?.Invoke(this);
}
