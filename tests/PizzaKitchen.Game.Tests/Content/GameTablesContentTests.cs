/*
 * Loads the game cycle, friends and pizza tables through the game's own config classes and
 * compares them with expectations written out here. The pizza rows are a compact second copy of
 * the table: Ids turns their space-separated names into ingredient lists, and Doughs turns their
 * dough number into one. A deliberate change to a pizza in the shipped table therefore needs the
 * same change in its row. Every test loads its own config, so the tests can run in any order.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Resources;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Tests.Content;

/// <summary>The three shipped tables read strictly and hold what the road and the pizza pictures need.</summary>
public class GameTablesContentTests
{
    /// <summary>
    /// Each access builds a new World and hands out its store, so no two tests work on the same
    /// store.
    /// </summary>
    private static ResourceStore Resources => new World(new WorldOptions { ResourceRoot = ContentFolders.Output }).Resources;

    [Fact]
    public void The_cycle_lists_every_step_once_in_enum_order_each_on_its_scene()
    {
        var config = new GameCycleConfig();
        config.Load(Resources);

        // Enum.GetValues sorts by numeric value, so the table's rows must follow the numbers of
        // the enum members. None is dropped because it is not a step of the cycle.
        var steps = Enum.GetValues<GameActionId>().Where(id => id != GameActionId.None).ToList();
        Assert.Equal(steps, config.Actions.Select(a => a.GameActionId));
        foreach (var action in config.Actions)
        {
            // The two selection steps share the main menu. Any other step needs a LevelId member
            // of exactly its own name, as FoodCollection needs LevelId.FoodCollection; Enum.Parse
            // throws if there is none.
            var expected = action.GameActionId is GameActionId.FriendSelection or GameActionId.PizzaSelection
                ? LevelId.MainMenu
                : Enum.Parse<LevelId>(action.GameActionId.ToString());
            Assert.Equal(expected, action.LevelId);
            Assert.Equal(action.GameActionId.ToString(), action.Name);
        }
    }

    [Fact]
    public void Every_friend_is_listed_once_free_and_at_home_in_a_fitting_biome()
    {
        var friends = FriendsConfig.Read(Resources);

        // Sorting the ids leaves the table free to list friends in any order, while a missing or
        // doubled friend still makes the sequences differ.
        Assert.Equal(Enum.GetValues<FriendId>(), friends.Select(f => f.FriendId).Order());
        Assert.All(friends, f => Assert.Equal([AccessTypeId.Free, AccessTypeId.Free, AccessTypeId.Free], new[] { f.AdsAccessTypeId, f.SubAccessTypeId, f.SuperSubAccessTypeId }));
        BiomeId[] winter = [BiomeId.WinterForest, BiomeId.WinterHills, BiomeId.WinterSnowDrifts];
        FriendId[] snowFriends = [FriendId.Penguin, FriendId.HimalayanGrolm, FriendId.ZurlaEskimo, FriendId.SantaClaus];
        // Comparing the two booleans checks both directions: a snow friend outside the winter
        // biomes fails, and so does any other friend inside one. Penguin on Beach gives true ==
        // false.
        foreach (var friend in friends)
            Assert.True(snowFriends.Contains(friend.FriendId) == winter.Contains(friend.BiomeId), $"{friend.FriendId} lives in {friend.BiomeId}");
        Assert.Equal(BiomeId.Beach, friends.Single(f => f.FriendId == FriendId.LittleMermaid).BiomeId);
    }

    // Pizza, required level, toppings, dough, new ingredients ("-" for the toppings, "" for none); cream pizzas marked *.
    [Theory]
    [InlineData(0, "Margarita", 0, "Basil", 1, "Tomato Cheese Basil")]
    [InlineData(1, "Mushroom", 1, "Mushroom", 1, "-")]
    [InlineData(2, "Pepperoni", 2, "Salami", 2, "-")]
    [InlineData(3, "Hawaiian", 3, "Ham Pineapple", 3, "-")]
    [InlineData(4, "Marinara", 4, "Garlic Basil", 2, "Garlic")]
    [InlineData(5, "Vegetarian", 5, "BellPepper Onion Mushroom", 1, "BellPepper Onion")]
    [InlineData(6, "Napoletana", 6, "Fish BlackOlives Basil", 1, "Fish BlackOlives")]
    [InlineData(7, "Diablo", 7, "ChilliPepper Salami", 4, "ChilliPepper")]
    [InlineData(8, "Fishy*", 8, "Fish Shrimp Lemon", 3, "Cream Shrimp Lemon")]
    [InlineData(9, "BurrataBerry*", 9, "Strawberry Basil", 4, "Strawberry")]
    [InlineData(10, "Capricciosa", 0, "Ham Mushroom Olives", 1, "Olives")]
    [InlineData(11, "Rustic", 0, "Bacon Onion Garlic", 3, "Bacon")]
    [InlineData(12, "NewYork", 0, "Salami Basil", 2, "")]
    [InlineData(13, "BBQ", 0, "Chicken RedOnion Bacon", 1, "Chicken RedOnion")]
    [InlineData(14, "Mexican", 0, "Jalapeno RedPepper", 4, "-")]
    [InlineData(15, "Student", 0, "Salami Ham", 3, "")]
    [InlineData(16, "ChristmasTree", 0, "Basil", 4, "")]
    public void The_catalogue_holds_each_pizza_in_its_place(int index, string name, int level, string toppings, int dough, string newOnes)
    {
        var config = new PizzaConfig();
        var log = new EngineLog();
        config.Load(Resources, log);
        // Load reports its problems to the log, so the log is checked before any row is compared.
        Assert.Empty(log.Errors);
        // Indexes 0 to 16 of the rows above cover these 17 pizzas; a new pizza needs both a new
        // row and a new count.
        Assert.Equal(17, config.Pizzas.Count);

        var pizza = config.Pizzas[index];
        // The star only marks the row and is trimmed before parsing: "Fishy*" becomes
        // PizzaId.Fishy and expects CreamSauce.
        bool cream = name.EndsWith('*');
        Assert.Equal(Enum.Parse<PizzaId>(name.TrimEnd('*')), pizza.PizzaId);
        Assert.Equal(level, pizza.RequiredLevel);
        Assert.Equal(cream ? IngridientId.CreamSauce : IngridientId.TomatoSauce, pizza.SauceType);
        var top = Ids(toppings);
        Assert.Equal(newOnes == "-" ? top : Ids(newOnes), pizza.NewIngridientIds);

        // Rebuilds the expected collection list in table order, since the comparison is by
        // position: base, cheese, then toppings. Marinara skips the cheese and gives Tomato,
        // Garlic, Basil; Fishy gives Cream, Cheese, Fish, Shrimp, Lemon.
        var food = new List<IngridientId> { cream ? IngridientId.Cream : IngridientId.Tomato };
        if (pizza.PizzaId != PizzaId.Marinara) food.Add(IngridientId.Cheese);
        food.AddRange(top);
        // Fixes the number and order of the stages first, which is what makes indexes 0 and 1
        // below mean collection and dough.
        Assert.Equal([GameActionId.FoodCollection, GameActionId.DoughCooking], pizza.IngridientData.Select(s => s.CookingStage));
        Assert.Equal(food, pizza.IngridientData[0].Ingridients);
        Assert.Equal(Doughs[dough], pizza.IngridientData[1].Ingridients);

        // Every pizza and ingredient of the table has its picture.
        var sprites = ContentFolders.SpriteFiles(ContentFolders.Output, "1x");
        Assert.Contains("Pizzas/" + pizza.PizzaId, sprites);
        Assert.All(food.Concat(Doughs[dough]), id => Assert.Contains("Ingridients/" + id, sprites));
    }

    [Fact]
    public void Each_count_from_one_to_nine_unlocks_exactly_one_pizza()
    {
        var config = new PizzaConfig();
        config.Load(Resources, new EngineLog());
        // Only levels 1 to 9 must be unique. Level 0 is left out because several pizzas share it,
        // Margarita and Capricciosa among them.
        for (int level = 1; level <= 9; level++) Assert.Single(config.Pizzas, p => p.RequiredLevel == level);
        Assert.Equal(Enum.GetValues<PizzaId>(), config.Pizzas.Select(p => p.PizzaId).Order());
    }

    /// <summary>
    /// Keyed by the dough number in the rows above. The order inside each list counts, because the
    /// test compares element by element.
    /// </summary>
    private static readonly Dictionary<int, IngridientId[]> Doughs = new()
    {
        [1] = [IngridientId.Flour, IngridientId.Water, IngridientId.Yeast, IngridientId.Salt],
        [2] = [IngridientId.Flour, IngridientId.Water, IngridientId.Yeast, IngridientId.OliveOil],
        [3] = [IngridientId.Flour, IngridientId.Eggs, IngridientId.Water, IngridientId.Salt],
        [4] = [IngridientId.Flour, IngridientId.Eggs, IngridientId.Water, IngridientId.BakingPowder],
    };

    /// <summary>
    /// Dropping empty entries makes "" an empty list; without it the single empty piece would reach
    /// Enum.Parse, which throws. A misspelt name throws too, so a bad row cannot pass unnoticed.
    /// </summary>
    private static List<IngridientId> Ids(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<IngridientId>).ToList();
}
