using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>While the device page is up, the idle hint points the hand at the connect button.</summary>
public class DeviceConnectHint : Component
{
    public const float IdleHintTime = 9f;
    /// <summary>Armed a moment after the page opens, once the page it replaced has disarmed its own hint.</summary>
    public const float ArmDelay = 0.1f;
    /// <summary>Where the fingertip rests, from the button's centre (the hand's tip is its upper left).</summary>
    public static readonly Vector3 PointAt = new(0.35f, -0.3f, 0f);

    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    public Transform Target { get; set; } = null!;

    protected override void OnEnable() => Invoke(Arm, ArmDelay);

    protected override void OnDisable() => _tutorialController.Deinit();

    private void Arm() => _tutorialController.Init(ShowHint, null, IdleHintTime, []);

    private void ShowHint(float time) => _tutorialController.Finger.Show(Target.Position + PointAt);
}
