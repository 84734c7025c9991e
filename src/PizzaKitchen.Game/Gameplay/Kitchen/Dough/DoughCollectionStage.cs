using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>
/// The first dough stage: the pizza's dough ingredients go into the bowl, each through its chain of
/// steps. The scene lays out every dough ingredient any pizza needs; those this pizza does not need
/// are put away at the start and never counted. Idle ingredients are shaken now and then, and after
/// 9 s without a touch the ghost of one flies to the bowl.
/// </summary>
public sealed class DoughCollectionStage : PizzaCookingStage
{
    public const float FirstShakeDelay = 1f;
    public const float ShakeDelay = 3.5f;
    public const float DelayBetweenShakes = 0.25f;
    public const float TutorialIdleTime = 9f;

    private static readonly WaitSeconds WaitFirstPass = Wait.Seconds(FirstShakeDelay);
    private static readonly WaitSeconds WaitNextPass = Wait.Seconds(ShakeDelay);
    private static readonly WaitSeconds WaitBetweenShakes = Wait.Seconds(DelayBetweenShakes);

    [Inject] private CycleController _cycleController = null!;
    [Inject] private PizzaConfigManager _pizzaCfg = null!;
    [Inject] private TutorialController _tutorialController = null!;

    /// <summary>Every dough ingredient of the scene; those not wanted, then those cooked, leave the list (scene data).</summary>
    public List<CookingIngridient> Ingridients { get; } = new();
    /// <summary>The heroine, who cheers each ingredient in the bowl (scene data; may be absent).</summary>
    internal ZurlaCharacter? Zurla;

    private float _shakeDelayTime = FirstShakeDelay;
    private Routine? _shakeRoutine;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    /// <summary>Keeps the pizza's ingredients (each ready for its chain), puts the others away, and starts the shakes and the idle hint.</summary>
    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        var wanted = _pizzaCfg.GetPizzasIngridientIds(_cycleController.CurrentCycle.SelectedPizzaId, GameActionId.DoughCooking);
        for (int i = Ingridients.Count - 1; i >= 0; i--)
        {
            var ingridient = Ingridients[i];
            if (wanted.Contains(ingridient.IngridientId))
            {
                ingridient.Init(Toolset, StartGameplayHandler, EndGameoplayHandler);
                continue;
            }
            ingridient.GameObject.SetActive(false);
            Ingridients.RemoveAt(i);
        }
        foreach (var id in wanted)
            if (Ingridients.Find(x => x.IngridientId == id) == null)
                World.Log.Warning($"{nameof(DoughCollectionStage)}: the scene has no dough ingredient {id}; it is left out.");
        if (Ingridients.Count == 0)
        {
            // Nothing to put in would hold the level here for ever.
            World.Log.Warning($"{nameof(DoughCollectionStage)}: the pizza {_cycleController.CurrentCycle.SelectedPizzaId} has no dough ingredient in the scene; the stage is done at once.");
            CompleteStage();
            return;
        }
        RestartShakes();
        StartTutorial();
    }

    /// <summary>The ghost of one remaining ingredient, chosen at random, flies to the bowl in <paramref name="time"/> seconds.</summary>
    public void ShowTutorial(float time)
    {
        if (Ingridients.Count == 0) return;
        Ingridients[World.Random.Next(Ingridients.Count)].DragItem?.ShowTutorial(time);
    }

    /// <summary>Every remaining ingredient's ghost is broken off.</summary>
    public void BreakTutorial()
    {
        foreach (var ingridient in Ingridients) ingridient.DragItem?.BreakTutorial();
    }

    /// <summary>The idle hint stops with the stage.</summary>
    protected override void OnDisable() => _tutorialController.Deinit();

    private void StartTutorial()
    {
        _showTutorial ??= ShowTutorial;
        _breakTutorial ??= BreakTutorial;
        _tutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoices);
    }

    private void StartGameplayHandler()
    {
        StopShakes();
        _tutorialController.Deinit();
    }

    private void EndGameoplayHandler(CookingIngridient ingridient)
    {
        Ingridients.Remove(ingridient);
        Zurla?.Right();
        if (Ingridients.Count == 0)
        {
            _tutorialController.Deinit();
            CompleteStage();
            return;
        }
        StartTutorial();
        RestartShakes();
    }

    private void RestartShakes()
    {
        StopShakes();
        _shakeRoutine = StartCoroutine(ShakeYield());
    }

    private void StopShakes()
    {
        StopCoroutine(_shakeRoutine);
        _shakeRoutine = null;
    }

    private IEnumerator ShakeYield()
    {
        yield return _shakeDelayTime == FirstShakeDelay ? WaitFirstPass : WaitNextPass;
        _shakeDelayTime = ShakeDelay;
        while (true)
        {
            for (int i = 0; i < Ingridients.Count; i++)
            {
                if (World.Input.TouchCount == 0) Ingridients[i].Shake();
                yield return WaitBetweenShakes;
            }
            yield return WaitNextPass;
        }
    }
}
