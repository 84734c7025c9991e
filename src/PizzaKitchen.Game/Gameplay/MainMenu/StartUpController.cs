using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>The title page's start: its elements grow in and the idle hint is armed (a hint voice after 9 s without a touch).</summary>
public class StartUpController : Component
{
    public const float ShowTime = 0.25f;
    public const float TutorialStartDelay = 0.1f;
    public const float IdleHintTime = 9f;

    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    public List<Transform> ShowElements { get; } = new();
    public List<string> TutorVoices { get; } = new();

    protected override void OnEnable()
    {
        foreach (var element in ShowElements) element.ScaleTo(1f, ShowTime).SetEase(Ease.OutBack);
        Invoke(TutorialStartYield, TutorialStartDelay);
    }

    protected override void OnDisable() => _tutorialController.Deinit();

    private void TutorialStartYield() => _tutorialController.Init(null, null, IdleHintTime, TutorVoices);
}
