/*
 * Connects the bridge build to the delivery obstacle: Activate hands the bubble and the end
 * callback to the constructor, which offers the parts and calls EndConstructHandler when no idle
 * part is left. The tutorial callbacks read the constructor's current part and remaining parts.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>A gap in the road: its planks are offered one by one in a bubble on the screen and dragged into place.</summary>
public sealed class BridgeActionObstacle : ActionObstacle
{
    public const float HintIdleTime = TutorialController.TutorialMaxTime;

    [Inject] private TutorialController _tutorialController = null!;

    // Scene data.
    internal CameraAnchor ToolBarAnchor = null!;
    internal BubbleForPart ToolBar = null!;
    internal BaseConstructor BridgeConstructor = null!;

    public BaseConstructor Constructor => BridgeConstructor;
    public BubbleForPart Bubble => ToolBar;

    public override void Activate(PizzaVehicle pizzaVehicle, BaseSceneCamera camera)
    {
        base.Activate(pizzaVehicle, camera);
        ToolBarAnchor.AnchorCamera = camera.Camera;
        BridgeConstructor.Init(ToolBar, camera, EndConstructHandler);
        CameraZoomIn(BridgeConstructor.Transform);
        _tutorialController.Init(ShowTutorial, HideTutorial, HintIdleTime, TutorVoiceKeys);
    }

    public override void CameraZoomIn(Transform target) => FrameAt(target, 0f);

    /// <summary>
    /// No part is on offer until the constructor's first delay of 2 s has passed, nor after the
    /// last one is placed; the hint then shows nothing.
    /// </summary>
    public void ShowTutorial(float time) => BridgeConstructor.NextConstructPart?.ShowTutorial(time);

    public void HideTutorial()
    {
        // Parts holds only those not yet completed, because the constructor removes a part once it
        // is in place.
        foreach (var part in BridgeConstructor.Parts) part.BreakTutorial();
    }
}
