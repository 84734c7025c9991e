/*
 * Runs the bee obstacle from the swarm's launch to its flight. Activate resets the counters and
 * starts a coroutine that launches the bees one by one and then opens the slap button.
 * ClickHandler removes bees from the front of the shared Bees list and counts the slaps down, and
 * Fixed ends the obstacle at zero. Winning depends on the slap count and not on the bees left, so
 * the two can run out at different times.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>A swarm of bees flies at the vehicle and circles it; five taps on the slap button drive it away, a part of the swarm each.</summary>
public sealed class BeesActionObstacle : ActionObstacle
{
    public const string BeeSlapSfxKey = "s_Gameplay.VantoRacing.TapBee";
    public const int StartSlapCount = 5;
    public const float BeesSpeed = 7f;
    public const float BeeLaunchGap = 0.1f;
    public const float ButtonDelay = 1.1f;
    public const float FramingOffset = 1.6f;
    public const float HintIdleTime = TutorialController.TutorialMaxTime;
    public static readonly Vector3 SlapPunch = new(0f, 0.1f, 0f);
    public const float SlapPunchTime = 0.25f;

    [Inject] private SoundManager _soundManager = null!;
    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    internal List<Bee> Bees = new();
    internal AbstractExtendedButton SlapButton = null!;
    internal float AttackRadius = 1.5f;

    private int _slapsCount = StartSlapCount;
    private int _beesStartCount;
    /// <summary>
    /// Makes only the first OnEnable switch the collider off; a later enable leaves it as it is.
    /// </summary>
    private bool _firstActivation = true;

    public int SlapsLeft => _slapsCount;
    public IReadOnlyList<Bee> BeesLeft => Bees;
    public AbstractExtendedButton Button => SlapButton;

    /// <summary>The slap button answers the taps; its collider is off until the swarm is out.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_firstActivation)
        {
            _firstActivation = false;
            SlapButton.SetColliderState(false);
        }
        SlapButton.Init(ClickHandler);
    }

    /// <summary>The idle hint ends with the obstacle.</summary>
    protected override void OnDisable()
    {
        _tutorialController.Deinit();
        base.OnDisable();
    }

    public override void Activate(PizzaVehicle pizzaVehicle, BaseSceneCamera camera)
    {
        _slapsCount = StartSlapCount;
        // The size of the swarm is fixed here, before any slap, so that the share driven away per
        // slap stays the same while Bees shrinks.
        _beesStartCount = Bees.Count;
        base.Activate(pizzaVehicle, camera);
        StartCoroutine(AttackYield());
        CameraZoomIn(pizzaVehicle.Transform);
        _tutorialController.Init(ShowTutorial, null, HintIdleTime, TutorVoiceKeys);
    }

    public override void CameraZoomIn(Transform target) => FrameAt(target, FramingOffset);

    private IEnumerator AttackYield()
    {
        _soundManager.PlaySfx(BeeSlapSfxKey, isLoop: true);
        // The loop runs over a copy because it pauses between bees, and a removal from Bees during
        // a pause would break the enumeration.
        foreach (var bee in Bees.ToList())
        {
            bee.Attack(Vehicle.Transform, AttackRadius, BeesSpeed);
            yield return Wait.Seconds(BeeLaunchGap);
        }
        // Comes on top of the gap after each launch: with 12 bees the button opens about 12 * 0.1
        // + 1.1 = 2.3 s after the start.
        yield return Wait.Seconds(ButtonDelay);
        SlapButton.SetColliderState(true);
    }

    private void ShowTutorial(float time) => _tutorialController.Finger.Show(Vehicle.Transform.Position, 0f);

    /// <summary>One slap: the camera jolts and a part of the swarm (count / 5 + 1) is driven away; the fifth slap wins.</summary>
    public void ClickHandler()
    {
        Camera.Transform.PunchPosition(SlapPunch, SlapPunchTime, vibrato: 2, elasticity: 1f);
        // Integer division: 12 bees give 12 / 5 + 1 = 3 per slap, so four slaps empty the list and
        // the fifth drives none away but still wins. The extra one makes the share at least 1,
        // even for a swarm smaller than five.
        for (int i = 0; i < _beesStartCount / StartSlapCount + 1; i++)
        {
            if (Bees.Count == 0) break;
            Bees[0].FallBack();
            Bees.RemoveAt(0);
        }
        _slapsCount--;
        if (_slapsCount == 0) Fixed();
    }

    public void Fixed()
    {
        _tutorialController.Deinit();
        foreach (var bee in Bees) bee.FallBack();
        Bees.Clear();
        SlapButton.GameObject.SetActive(false);
        // The buzzing was started as a loop in AttackYield, so it has to be stopped explicitly;
        // this happens 1 s after the win, while the bees are still shrinking away.
        Invoke(nameof(StopSfxBee), 1f);
        EndConstructHandler();
    }

    public void StopSfxBee() => _soundManager.StopSound(SoundKeyType.key, BeeSlapSfxKey, 1f);
}
