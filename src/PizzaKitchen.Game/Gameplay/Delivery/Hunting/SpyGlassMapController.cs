using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>
/// The spyglass search: the spy camera looks at the friend's picture through the glass, panning four
/// times as fast across and twice as fast up and down as the glass moves; the house is in the glass
/// when the glass stands on the house target scaled into the glass's space.
/// </summary>
public sealed class SpyGlassMapController : Component
{
    public const float FindDelay = 2f;
    public const float ScaleX = 0.25f, ScaleY = 0.5f;

    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private CycleController _cycleController = null!;

    // Scene data.
    internal SpyGlassDragItem SpyGlass = null!;
    internal CameraZoom ToolkitCamera = null!;
    internal Camera MainCamera = null!;
    internal Camera SpyCamera = null!;
    /// <summary>The layer the spy pictures are on: only the spy camera sees it.</summary>
    internal int SpyLayer;

    private Action? _onFind;
    private SpyScreen? _spyScreen;

    public SpyGlassDragItem SpyGlassDragItem => SpyGlass;
    public SpyScreen? Screen => _spyScreen;
    public Camera Spy => SpyCamera;

    public void Activate(Action onFindAction)
    {
        GameObject.SetActive(true);
        _onFind = onFindAction;
        _spyScreen = SpyScreenFactory.GetSpyScreen(_cycleController.CurrentCycle.SelectedFriendId, Transform);
        _spyScreen.GameObject.SetLayerRecursively(SpyLayer);
        _spyScreen.Init(MainCamera);
        var house = _spyScreen.HouseTarget;
        SpyGlass.Init([house], ToolkitCamera, InstallHandler);
        var p = house.Position;
        house.Position = p with { X = p.X * ScaleX, Y = p.Y * ScaleY };
    }

    /// <summary>The spy camera follows the glass, after everything has moved.</summary>
    protected override void LateUpdate()
    {
        var glass = SpyGlass.Item.Position;
        var p = SpyCamera.Transform.Position;
        SpyCamera.Transform.Position = p with { X = glass.X / ScaleX, Y = glass.Y / ScaleY };
    }

    public void InstallHandler(Core.Drag.DragItem item, Transform target)
    {
        _tutorialController.Deinit();
        Invoke(nameof(Finded), FindDelay);
    }

    public void Finded() => _onFind?.Invoke();

    public void Deactivate() => GameObject.SetActive(false);
}
