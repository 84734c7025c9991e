using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Art;

/// <summary>
/// The names of the sprites that stand for gameplay's ids, named by the enum member
/// ("Friends/Panda"), one partial file per area; the fixed names are on <see cref="SpriteNames"/>.
/// </summary>
public static partial class GameplaySprites
{
    /// <summary>Every sprite name, in gallery order: ids first, then kitchen, delivery and interface.</summary>
    public static IReadOnlyList<string> All { get; } = Collect();

    private static string[] Collect()
    {
        var names = new List<string>();
        names.AddRange(Enum.GetValues<IngridientId>().Select(Ingridient));
        names.AddRange(Enum.GetValues<PizzaId>().Select(SpriteNames.Pizza));
        names.AddRange(Enum.GetValues<FriendId>().Select(Friend));
        names.AddRange(SpriteNames.Characters.All);
        names.AddRange(SpriteNames.Kitchen.All);
        names.AddRange(PizzaCooking.All);
        names.AddRange(SpriteNames.Harvesting.All);
        names.AddRange(SpriteNames.Delivery.Fixed);
        names.AddRange(Enum.GetValues<BiomeId>().Select(Delivery.Background));
        names.AddRange(Enum.GetValues<BiomeId>().Select(Delivery.Road));
        names.AddRange(Enum.GetValues<ObstacleId>().Select(Delivery.Obstacle));
        names.AddRange(Delivery.Ride);
        names.AddRange(SpriteNames.Ui.All);
        names.AddRange(SpriteNames.Games.All);
        names.AddRange(SpriteNames.PopupIcons.All);
        names.AddRange(SpriteNames.Menu.All);
        names.AddRange(ServiceSprites.All);
        names.AddRange(StoreLinkSprites.All);
        names.AddRange(Wardrobe.All);
        names.AddRange(AdSprites.All);
        names.AddRange(Serving.All);
        return names.ToArray();
    }
}
