/*
 * Runs the falling snow obstacle from activation to win. OnEnable locks the button, Activate sends
 * the lumps to the vehicle and schedules the unlocking, and ClickHandler then takes lumps off the
 * shared SnowBlinds list until Fixed closes the obstacle. The list is both the scene's set of
 * lumps and the count of taps still needed, so changing it changes the length of the game.
 */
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

/// <summary>Snow falls from a tree onto the vehicle, lump after lump; each tap on the button brushes one away.</summary>
public sealed class ActionSnowTree : ActionObstacle
{
    public const string SnowBlindSfxKey = "s_Gameplay.VantoRacing.SnowFall";
    public const string SnowDestroySfxKey = "s_Gameplay.VantoRacing.SnowDestroy";
    public const float LumpGap = 0.1f;
    public const float ButtonMargin = 0.3f;
    public const float FramingOffset = 1.6f;
    public const float HintIdleTime = TutorialController.TutorialMaxTime;

    [Inject] private SoundManager _soundManager = null!;
    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    internal List<SnowBlind> SnowBlinds = new();
    internal AbstractExtendedButton SlapButton = null!;
    internal float SnowHiddenTime = 0.3f;
    internal float FallTime = 1f;
    internal float CarHeight;
    internal int SlapsCountSetting = 3;

    public IReadOnlyList<SnowBlind> Lumps => SnowBlinds;
    public AbstractExtendedButton Button => SlapButton;

    /// <summary>The button and the tree take no taps until the snow is down.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SlapButton.SetColliderState(false);
        SetColliderState(false);
    }

    public override void Activate(PizzaVehicle pizzaVehicle, BaseSceneCamera camera)
    {
        _tutorialController.Init(ShowTutorial, HideTutorial, HintIdleTime, TutorVoiceKeys);
        base.Activate(pizzaVehicle, camera);
        CameraZoomIn(pizzaVehicle.Transform);
        SlapButton.Init(ClickHandler);
        // The sound waits for FallTime, the moment when the first lump, which has no extra delay,
        // reaches the vehicle.
        Invoke(() => _soundManager.PlaySfx(SnowBlindSfxKey), FallTime);
        var waypoints = pizzaVehicle.SnowTreeWaypointsList;
        // Lump i goes to waypoint i, so the vehicle needs at least as many snow waypoints as there
        // are lumps.
        for (int i = 0; i < SnowBlinds.Count; i++) SnowBlinds[i].MoveTo(waypoints[i], FallTime, i * LumpGap);
        // The button opens after the last lump has landed, plus a margin: with three lumps and a
        // fall of 1 s that is 1 + 3 * 0.1 + 0.3 = 1.6 s.
        Invoke(() => SlapButton.SetColliderState(true), FallTime + SnowBlinds.Count * LumpGap + ButtonMargin);
    }

    public override void CameraZoomIn(Transform target) => FrameAt(target, FramingOffset);

    private void ShowTutorial(float time) => _tutorialController.Finger.Show(Vehicle.Transform.Position, 0f);

    public void HideTutorial() { }

    /// <summary>One tap: the camera jolts, the first lump fades away; the last one wins.</summary>
    public void ClickHandler()
    {
        Camera.Transform.PunchPosition(new Vector3(0f, 0.1f, 0f), 0.25f, vibrato: 2, elasticity: 1f);
        _soundManager.PlaySfx(SnowDestroySfxKey);
        if (SnowBlinds.Count > 0)
        {
            // Hide is given the lump before it leaves the list; from then on the list no longer
            // counts it, even while it is still fading.
            SnowBlinds[0].Hide(SnowHiddenTime);
            SnowBlinds.RemoveAt(0);
        }
        // Checked after the removal, so the tap that takes the last lump also wins; with no lumps
        // at all, the first tap wins.
        if (SnowBlinds.Count == 0) Fixed();
    }

    public void Fixed()
    {
        _tutorialController.Deinit();
        // After a winning tap the list is already empty; the loop matters when Fixed is called
        // with lumps still left.
        foreach (var lump in SnowBlinds) lump.GameObject.SetActive(false);
        SlapButton.GameObject.SetActive(false);
        EndConstructHandler();
    }
}
