using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// Putting the toppings on: the chosen pizza's topping set pops up beside the pizza and each topping
/// goes on through its steps (a can is opened first), showing its layer on the blank.
/// </summary>
public sealed class BlankFillingStage : PizzaCookingStage
{
    public const float TutorialIdleTime = 9f;

    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private CycleController _cycleController = null!;
    [Inject] private DiContainer _container = null!;

    private CookingSet? _cookingSet;
    private Action? _armTutorial;

    // Scene data.
    internal BakingToolSet ToolSet = null!;
    internal Transform IngridientSetWp = null!;

    /// <summary>The topping set while it is on the table; null before and once it is complete.</summary>
    public CookingSet? CookingSet => _cookingSet;

    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        _cookingSet = IngridientSetFactory.Get(GameActionId.PizzaCooking, _cycleController.CurrentCycle.SelectedPizzaId, _container, IngridientSetWp);
        if (_cookingSet == null)
        {
            CompleteStage();
            return;
        }
        _cookingSet.Init(CompleteFillingHandler, ToolSet, spawnHidden: true);
        _cookingSet.ShowIngridients();
        _armTutorial ??= ArmTutorial;
        Listen(true);
        ArmTutorial();
    }

    private void ArmTutorial()
    {
        if (_cookingSet != null) _tutorialController.Init(_cookingSet.ShowTutorial, _cookingSet.BreakTutorial, TutorialIdleTime, TutorVoices);
    }

    private void Listen(bool on)
    {
        if (_cookingSet == null) return;
        if (on)
        {
            _cookingSet.OnStartIngridientCooking += _tutorialController.Deinit;
            _cookingSet.OnEndIngridientCooking += _armTutorial;
        }
        else
        {
            _cookingSet.OnStartIngridientCooking -= _tutorialController.Deinit;
            _cookingSet.OnEndIngridientCooking -= _armTutorial;
        }
    }

    private void CompleteFillingHandler()
    {
        Listen(false);
        _cookingSet = null;
        CompleteStage();
    }

    /// <summary>A stage put away stops listening and takes its hint with it.</summary>
    protected override void OnDisable()
    {
        Listen(false);
        _tutorialController.Deinit();
    }
}
