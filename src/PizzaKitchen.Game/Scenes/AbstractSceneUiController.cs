using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;

namespace PizzaKitchen.Game.Scenes;

/// <summary>The base of every scene's user-interface controller.</summary>
public abstract class AbstractSceneUiController : Component
{
    /// <summary>The root of the scene's interface (scene data).</summary>
    internal Transform? UiRoot;
    /// <summary>The scene's camera anchors (scene data; empty by default).</summary>
    internal readonly List<Transform> Anchors = new();

    /// <summary>Whether the icon is asked to show when the controller first runs; on by default.</summary>
    public bool AutoShowCrosspromoIconButton { get; set; } = true;

    /// <summary>The scene's icon button (scene data; none by default).</summary>
    internal BaseCrosspromoIconButton? IconButton;

    /// <summary>The scene's cross-promotion icon button, or null when the scene has none.</summary>
    protected abstract Vorn.ICrosspromoIconButton? CrosspromoIconButton { get; }

    /// <summary>Gives the scene a small icon in a lower corner (or the middle of a side) of <paramref name="camera"/>'s view; hidden until the icon rules show it.</summary>
    public SmallIconButton AddCornerIcon(GameObject ui, Camera camera, AnchorPoint corner)
    {
        var button = CrosspromoIconButtonTemplate.AddToCorner(ui, camera, corner);
        IconButton = button;
        return button;
    }

    protected override void Start()
    {
        if (AutoShowCrosspromoIconButton) CrosspromoIconShow();
    }

    public abstract bool CrosspromoIconNeedToShow();

    /// <summary>Asks the icon button to check whether to show itself, when the scene has one and wants it.</summary>
    public void CrosspromoIconShow()
    {
        var button = CrosspromoIconButton;
        if (button != null && CrosspromoIconNeedToShow()) button.CheckForShow();
    }
}
