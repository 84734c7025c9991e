using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// The bag of shared scene objects a kitchen scene hands to its stages and every preparation step:
/// the camera a chain zooms, where props go and are thrown, the layers an ingredient lands on, the
/// bars, the drop target, the input locker and the dimming screen. All of it is scene data.
/// </summary>
public class CookingToolSet : Component
{
    /// <summary>The scene camera's zoom, which a chain may change.</summary>
    public CameraZoom KitchenCamera { get; internal set; } = null!;
    /// <summary>Where steps place their props.</summary>
    public Transform GameplayWp { get; internal set; } = null!;
    /// <summary>The layers steps show their ingredient on (the bowl, the pan or the pizza).</summary>
    public IngridientLayersHolder? IngridientLayers { get; private set; }
    /// <summary>The step's own progress bar.</summary>
    public SimpleProgressBar? ProgressBar { get; internal set; }
    public CycleProgressBar? CycleProgressBar { get; internal set; }
    /// <summary>Where ingredients are dropped.</summary>
    public Transform DragTarget { get; internal set; } = null!;
    /// <summary>While active it keeps touches away from the rest of the scene.</summary>
    public GameObject InputLocker { get; internal set; } = null!;
    /// <summary>A full-screen sprite that dims the scene; transparent until a chain dims it.</summary>
    public SpriteRenderer UiBlackScreen { get; internal set; } = null!;
    /// <summary>Where steps throw used props.</summary>
    public Transform ThrowedOffWp { get; internal set; } = null!;

    /// <summary>Steps show their ingredient on these layers from now on (the pizza level puts its blank's here).</summary>
    public void SetIngridientLayersHolder(IngridientLayersHolder? holder) => IngridientLayers = holder;
}
