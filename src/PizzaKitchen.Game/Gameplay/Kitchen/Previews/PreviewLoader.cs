using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>Loads a picture template by path, or the folder's default when the path has none.</summary>
internal static class PreviewLoader
{
    public static T? Load<T>(string folder, string name, string defaultName, Transform parent) where T : Component
    {
        var world = parent.GameObject.World;
        string path = folder + name;
        if (!world.Templates.Has(path))
        {
            world.Log.Warning($"No picture template {path}; using {folder + defaultName}.");
            path = folder + defaultName;
        }
        var template = world.Templates.Get(path);
        if (template == null) return null;
        return world.Instantiate(template, parent).GetComponentInChildren<T>(includeInactive: true);
    }
}
