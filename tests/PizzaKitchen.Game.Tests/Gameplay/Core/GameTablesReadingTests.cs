/*
 * Checks the strict reading of the JSON config tables by spoiling a shipped table in one way at a
 * time. Broken applies a named fault and returns the new text, a ResourceOverlay puts that text in
 * the table's place, and the overlay's root is given to a host or a bare world. The theory runs
 * the whole start-up and expects it to stop with one error, while the two facts load a single
 * config class and check values that must still be read. A fault name in the test data needs a
 * matching case in Broken, which throws on any other.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>The game's own tables are read strictly: a fault stops start-up with one line naming resource, entry and value.</summary>
public class GameTablesReadingTests
{
    private const string Cycle = "GameCycleConfig", Friends = "FriendsConfig", Pizzas = "PizzaConfig";

    /// <summary>The shipped table changed by a named fault; null removes the table.</summary>
    private static string? Broken(string table, string fault)
    {
        // Parsing comes before the switch, so the shipped table must be a readable array even for
        // faults that throw its content away.
        var array = JArray.Parse(ResourceOverlay.Shipped(table));
        // Indexes count from zero and reappear in the expected lines, so array[3] is reported as
        // "entry 3". The edits lean on the order of the shipped tables: "twice" works because
        // entry 2 is already FoodCollection.
        switch (fault)
        {
            case "missing": return null;
            case "unreadable": return "[{\"GameActionId\": ";
            case "object": return "{}";
            case "number entry": array[1] = 7; break;
            case "unknown level": array[3]["LevelId"] = "Kitchen"; break;
            case "number not a member": array[2]["GameActionId"] = 42; break;
            // Not a fault: entry 2 keeps its meaning and only changes from a name to that member's
            // number, which the reader must accept.
            case "member number": array[2]["GameActionId"] = (int)GameActionId.FoodCollection; break;
            case "twice": array[4]["GameActionId"] = "FoodCollection"; break;
            // Both entries are read before either is written, so this is a true swap and
            // PizzaSelection ends up opening the cycle.
            case "menu not first": (array[0], array[1]) = (array[1], array[0]); break;
            // Drops the closing PizzaServing entry, which leaves VantoRacing last at index 8.
            case "not closing": array.RemoveAt(array.Count - 1); break;
            case "unknown biome": array[5]["BiomeId"] = "Moon"; break;
            case "no biome": ((JObject)array[0]).Remove("BiomeId"); break;
            case "unknown new ingredient": array[3]["NewIngridientIds"]![1] = "Pinapple"; break;
            case "level as text": array[1]["RequiredLevel"] = "one"; break;
            // The number is too large for a long, so it is parsed from JSON text instead of being
            // written as a C# literal.
            case "level too big": array[1]["RequiredLevel"] = JToken.Parse("99999999999999999999999"); break;
            case "unknown stage": array[6]["IngridientData"]![0]!["CookingStage"] = "Baking"; break;
            case "stage ingredient": array[0]["IngridientData"]![1]!["Ingridients"]![0] = 38; break;
            default: throw new ArgumentException(fault);
        }
        return array.ToString(Formatting.Indented);
    }

    /// <summary>
    /// For faults inside nested data the expected line names the outer entry and the inner
    /// property, as in entry 6 "CookingStage", without the position of the stage.
    /// </summary>
    [Theory]
    [InlineData(Cycle, "missing", "Configs/GameCycleConfig: the table is missing or empty.")]
    [InlineData(Cycle, "unreadable", "Configs/GameCycleConfig: not readable JSON")]
    [InlineData(Cycle, "object", "Configs/GameCycleConfig: expected an array of entries, found Object.")]
    [InlineData(Cycle, "number entry", "Configs/GameCycleConfig: entry 1: expected an object, found Integer.")]
    [InlineData(Cycle, "unknown level", "Configs/GameCycleConfig: entry 3 \"LevelId\": \"Kitchen\" is not a member of LevelId.")]
    [InlineData(Cycle, "number not a member", "Configs/GameCycleConfig: entry 2 \"GameActionId\": 42 is not a member of GameActionId.")]
    [InlineData(Cycle, "twice", "Configs/GameCycleConfig: entry 4 \"GameActionId\": \"FoodCollection\" is listed twice (also entry 2).")]
    [InlineData(Cycle, "menu not first", "Configs/GameCycleConfig: entry 0 \"GameActionId\": \"PizzaSelection\" where the cycle opens with \"FriendSelection\".")]
    [InlineData(Cycle, "not closing", "Configs/GameCycleConfig: entry 8 \"GameActionId\": \"VantoRacing\" where the cycle closes with \"PizzaServing\".")]
    [InlineData(Friends, "unknown biome", "Configs/FriendsConfig: entry 5 \"BiomeId\": \"Moon\" is not a member of BiomeId.")]
    [InlineData(Friends, "no biome", "Configs/FriendsConfig: entry 0 \"BiomeId\": missing.")]
    [InlineData(Pizzas, "missing", "Configs/PizzaConfig: the table is missing or empty.")]
    [InlineData(Pizzas, "unknown new ingredient", "Configs/PizzaConfig: entry 3 \"NewIngridientIds\": \"Pinapple\" is not a member of IngridientId.")]
    [InlineData(Pizzas, "level as text", "Configs/PizzaConfig: entry 1 \"RequiredLevel\": \"one\" is not a 32-bit whole number.")]
    [InlineData(Pizzas, "level too big", "Configs/PizzaConfig: entry 1 \"RequiredLevel\": 99999999999999999999999 is not a 32-bit whole number.")]
    [InlineData(Pizzas, "unknown stage", "Configs/PizzaConfig: entry 6 \"CookingStage\": \"Baking\" is not a member of GameActionId.")]
    [InlineData(Pizzas, "stage ingredient", "Configs/PizzaConfig: entry 0 \"Ingridients\": 38 is not a member of IngridientId.")]
    public void A_faulty_table_stops_start_up_with_one_line_naming_resource_entry_and_value(string table, string fault, string line)
    {
        // The overlay must outlive the host that reads from its root; using declarations dispose
        // in reverse order, so the host goes first.
        using var overlay = new ResourceOverlay(table, Broken(table, fault));
        using var host = new HeadlessHost(new HeadlessHostOptions { ResourceRoot = overlay.Root });
        host.ExpectErrors();

        var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder });
        host.Step(3);

        var error = Assert.Single(host.Errors);
        // Compares only the start of the message, which leaves room for further detail after a
        // line such as "not readable JSON".
        Assert.StartsWith(line, error.Message);
        Assert.Equal(error.Message, app.StartError);
        Assert.True(host.World.QuitRequested);
        // Start-up must have ended before the first scene became active, besides asking to quit.
        Assert.NotEqual(GameEntry.FirstScene, host.World.Scenes.Active.Name);
    }

    [Fact]
    public void A_number_that_names_a_member_reads_as_that_member()
    {
        using var overlay = new ResourceOverlay(Cycle, Broken(Cycle, "member number"));
        var config = new GameCycleConfig();
        config.Load(new World(new WorldOptions { ResourceRoot = overlay.Root }).Resources);
        Assert.Equal(GameActionId.FoodCollection, config.Actions[2].GameActionId);
    }

    [Fact]
    public void A_pizza_with_another_sauce_keeps_its_record_and_logs_the_sauce_line()
    {
        var array = JArray.Parse(ResourceOverlay.Shipped(Pizzas));
        // Cheese is a real IngridientId, so it passes the strict member check; the sauce is only
        // reported in the log, and the record is kept with the value as read.
        array[2]["SauceType"] = "Cheese";
        using var overlay = new ResourceOverlay(Pizzas, array.ToString());
        var config = new PizzaConfig();
        var log = new EngineLog();

        config.Load(new World(new WorldOptions { ResourceRoot = overlay.Root }).Resources, log);

        // This is the number of pizzas in the shipped table, so it has to change when a pizza is
        // added or removed there.
        Assert.Equal(17, config.Pizzas.Count);
        Assert.Equal(IngridientId.Cheese, config.Pizzas[2].SauceType);
        Assert.Equal("Некорректно выставлен SauceType для пиццы: Pepperoni", Assert.Single(log.Errors).Message);
    }
}
