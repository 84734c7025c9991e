/*
 * Builds a friend's sprite name from its enum member, so renaming the member changes the name.
 */
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Art;

public static partial class GameplaySprites
{
    public static string Friend(FriendId id) => $"{SpriteNames.FriendsFolder}/{id}";
}
