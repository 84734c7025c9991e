using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Scenes;

/// <summary>A scene camera beyond the main and UI ones, found by its id.</summary>
public sealed class AdditionalCamera(string id, Camera camera) : BaseSceneCamera(camera)
{
    public string Id { get; } = id;
}
