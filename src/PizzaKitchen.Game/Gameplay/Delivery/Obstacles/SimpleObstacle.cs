using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>An obstacle cleared by taps: each tap plays its next damage stage, and the tap that plays the last clears it.</summary>
public sealed class SimpleObstacle : RoadObstacle
{
    public const float HintIdleTime = 14f;
    public const float StaggerMin = 0.25f, StaggerMax = 0.4f;

    [Inject] private SoundManager _sndManager = null!;
    [Inject] private TutorialController _tutorialController = null!;

    // Scene data, in tap order.
    internal List<ObstacleDamageStage> DamageStages = new();

    private int _currentStageIndex;
    private bool _isDestroyed;

    public int CurrentStageIndex => _currentStageIndex;
    public bool IsCleared => _isDestroyed;
    public IReadOnlyList<ObstacleDamageStage> Stages => DamageStages;

    public bool IsDestroyStage(ObstacleDamageStage stage) => DamageStages.Count > 0 && DamageStages[^1] == stage;

    /// <summary>The base's set-up, the animals waking one group after another, and the idle hint on the obstacle after 14 s.</summary>
    public override void Init(Action<RoadObstacle>? damageAction, Action<RoadObstacle>? destrAction)
    {
        base.Init(damageAction, destrAction);
        StartCoroutine(DisperceAnimationsYield());
        _tutorialController.Init(ShowTutorial, null, HintIdleTime, null);
    }

    private void ShowTutorial(float time) => _tutorialController.Finger.Show(Transform.Position, 0f);

    private IEnumerator DisperceAnimationsYield()
    {
        foreach (var stage in DamageStages) stage.DisableCharacters();
        foreach (var stage in DamageStages)
        {
            stage.EnableCharacters();
            yield return Wait.Seconds(World.Random.Range(StaggerMin, StaggerMax));
        }
    }

    /// <summary>One tap: the next stage; the last stage clears the obstacle (once).</summary>
    public override void Damage()
    {
        if (_currentStageIndex < DamageStages.Count)
        {
            DamageStages[_currentStageIndex].Play(this, _sndManager);
            _currentStageIndex++;
        }
        if (_currentStageIndex != DamageStages.Count || _isDestroyed) return;
        _tutorialController.Deinit();
        _isDestroyed = true;
        DestroyObstacle();
    }

    /// <summary>The idle hint ends with the obstacle.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _tutorialController.Deinit();
    }
}
