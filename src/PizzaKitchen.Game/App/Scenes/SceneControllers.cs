using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>The cameras of a scene.</summary>
public class SceneCameras : Component
{
    public Camera? MainCamera { get; set; }
}

/// <summary>The base of every scene's controller.</summary>
public abstract class AbstractSceneController : Component
{
    /// <summary>What the scene does when the back key reaches it.</summary>
    public abstract void BackButtonAction();
}

/// <summary>The base of every scene's user-interface controller.</summary>
public abstract class AbstractSceneUiController : Component
{
    /// <summary>Whether the scene shows the cross-promotion icon button.</summary>
    public abstract bool CrosspromoIconNeedToShow { get; }
}
