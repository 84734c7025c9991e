using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Selection;

/// <summary>The contents of the two selection carousels.</summary>
public static class SelectorsContentFactory
{
    private static readonly FriendId[] AdsPriorityFriends =
    [
        FriendId.Wolfes, FriendId.Panda, FriendId.Penguin, FriendId.SheGrolm, FriendId.ZurlaEskimo,
        FriendId.HimalayanGrolm, FriendId.Tiger, FriendId.SantaClaus, FriendId.LittleMermaid,
    ];

    private static readonly FriendId[] DefaultFriends =
    [
        FriendId.Wolfes, FriendId.Penguin, FriendId.HimalayanGrolm, FriendId.Tiger, FriendId.LittleMermaid,
        FriendId.Panda, FriendId.SantaClaus, FriendId.SheGrolm, FriendId.ZurlaEskimo,
    ];

    /// <summary>All nine friends, in the order of the monetization mode.</summary>
    public static List<FriendId> GetFriendContent(IMonetizationController monetizationController) =>
        (monetizationController.MonetizationType == MonetizationType.AdsPriority ? AdsPriorityFriends : DefaultFriends).ToList();

    /// <summary>Every pizza of the catalogue in catalogue order, but the tree, which the page does not offer.</summary>
    public static List<PizzaId> GetPizzaContent(PizzaConfigManager pizzaConfigManager) =>
        pizzaConfigManager.Pizzas.Select(p => p.PizzaId).Where(id => id != PizzaId.ChristmasTree).ToList();
}
