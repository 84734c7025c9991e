using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>Makes the group of a friend from "Gameplay/PizzaServing/GetterFriends/&lt;FriendId&gt;", or the default group.</summary>
public static class GetterFriendFactory
{
    public const string Folder = "Gameplay/PizzaServing/GetterFriends";
    public const string DefaultName = "DefaultFriend";
    public const string DefaultPath = Folder + "/" + DefaultName;

    public static string PathOf(FriendId friendId) => $"{Folder}/{friendId}";

    /// <summary>
    /// The group under <paramref name="parent"/>; null when neither template is there or it lacks
    /// the group. A group of more than four is logged and only its first four take part, so every
    /// character can get a slice.
    /// </summary>
    public static PizzaGetterFriend? GetGetterFriend(FriendId friendId, Transform parent)
    {
        var world = parent.GameObject.World;
        var path = PathOf(friendId);
        if (!world.Templates.Has(path)) path = DefaultPath;
        var template = world.Templates.Get(path);
        if (template == null)
        {
            world.Log.Warning($"{nameof(GetterFriendFactory)}: no group template {PathOf(friendId)} nor {DefaultPath}.");
            return null;
        }
        var group = world.Instantiate(template, parent).GetComponent<PizzaGetterFriend>();
        if (group == null)
        {
            world.Log.Warning($"{nameof(GetterFriendFactory)}: {path} has no {nameof(PizzaGetterFriend)}.");
            return null;
        }
        if (group.GettersList.Count > PizzaGetterFriend.MaxGetters)
        {
            world.Log.Warning($"{nameof(GetterFriendFactory)}: {path} has {group.GettersList.Count} characters; only the first {PizzaGetterFriend.MaxGetters} get a slice.");
            for (int i = PizzaGetterFriend.MaxGetters; i < group.GettersList.Count; i++) group.GettersList[i].GameObject.SetActive(false);
            group.GettersList.RemoveRange(PizzaGetterFriend.MaxGetters, group.GettersList.Count - PizzaGetterFriend.MaxGetters);
        }
        return group;
    }
}
