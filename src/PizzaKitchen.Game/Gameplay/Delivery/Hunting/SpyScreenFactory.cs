using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>Makes the friend's spy picture, or the default one for a friend without.</summary>
public static class SpyScreenFactory
{
    public const string SpyScreenPrefabPath = "Gameplay/ClientHunting";
    public const string DefaultName = "DefaultSpyScreen";

    public static string PathOf(FriendId friendId) => $"{SpyScreenPrefabPath}/{friendId}";

    public static string DefaultPath => $"{SpyScreenPrefabPath}/{DefaultName}";

    /// <summary>A plain copy of the template (not through the container) under the parent.</summary>
    public static SpyScreen GetSpyScreen(FriendId friendId, Transform parentTransform)
    {
        var world = parentTransform.GameObject.World;
        var template = world.Templates.Get(PathOf(friendId)) ?? world.Templates.Get(DefaultPath)
            ?? throw new InvalidOperationException($"{nameof(SpyScreenFactory)}: no template {DefaultPath}.");
        var root = world.Instantiate(template, parentTransform);
        return root.GetComponent<SpyScreen>() ?? throw new InvalidOperationException($"{template.Name} has no {nameof(SpyScreen)}.");
    }
}
