/*
 * Checks how PizzaConfigManager answers lookups by pizza, cooking stage, ingredient and level, for
 * entries the catalogue holds, lacks or lists twice. Start boots a GameRig on the main menu,
 * resolves the manager from the app's container and gathers logged warnings, so a test can judge
 * both the answer and whether the lookup complained. The duplicate cases point the resource root
 * at a temporary folder holding the Doubled JSON and then run a stage query, because that query
 * reads the file anew and replaces the catalogue that the other lookups use.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen;

public class PizzaConfigManagerTests
{
    /// <summary>
    /// No catalogue record carries this value, so a lookup with it takes the not-found path. Giving
    /// a real pizza the number 99 would break the tests that rely on it.
    /// </summary>
    private const PizzaId NotInCatalogue = (PizzaId)99;

    /// <summary>
    /// The sink is attached once the rig is up, so warnings logged during start-up are not in the
    /// list. The list stays live and keeps growing after the return, and the caller has to dispose
    /// Run.
    /// </summary>
    private static (GameRig Run, PizzaConfigManager Catalogue, List<string> Warnings) Start()
    {
        var run = new GameRig(nameof(LevelId.MainMenu));
        var warnings = new List<string>();
        run.World.Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
        return (run, run.App.Container.Resolve<PizzaConfigManager>(), warnings);
    }

    [Fact]
    public void Queries_answer_from_the_catalogue_s_own_lists()
    {
        var (run, catalogue, warnings) = Start();
        using var _ = run;
        var diablo = catalogue.Pizzas.Single(p => p.PizzaId == PizzaId.Diablo);

        // Same, not Equal: the answer is the catalogue's own list, so a caller that edits it edits
        // the catalogue. These checks come before the stage query below, which rereads the file
        // and would leave diablo pointing into a replaced catalogue.
        Assert.Same(diablo.NewIngridientIds, catalogue.GetNewPizzasIngridientIds(PizzaId.Diablo));
        Assert.Same(diablo.NewIngridientIds, catalogue.GetNewIngridientsList(6));
        Assert.Equal(IngridientId.CreamSauce, catalogue.GetSauceMainInridient(PizzaId.Fishy));
        Assert.Equal(PizzaConfig.Rgba(242, 226, 168), catalogue.GetIngridientColor(IngridientId.Dough));
        Assert.Equal([PizzaConfig.Rgba(255, 248, 222), PizzaConfig.Rgba(233, 254, 255), PizzaConfig.Rgba(248, 254, 255)], catalogue.GetPizzaColorSet(PizzaId.BurrataBerry));
        Assert.Equal([IngridientId.Flour, IngridientId.Eggs, IngridientId.Water, IngridientId.BakingPowder],
            catalogue.GetPizzasIngridientIds(PizzaId.Diablo, GameActionId.DoughCooking));
        Assert.Empty(warnings);
    }

    [Fact]
    public void The_stage_query_answers_from_a_fresh_read_of_the_file()
    {
        var (run, catalogue, _) = Start();
        using var __ = run;
        var before = catalogue.Pizzas;
        // Spoils the copy held in memory. An answer taken from that copy would come back empty, so
        // the full Tomato, Cheese, Basil list below can only come from the file.
        before[0].IngridientData[0].Ingridients.Clear();

        var food = catalogue.GetPizzasIngridientIds(PizzaId.Margarita, GameActionId.FoodCollection);

        Assert.Equal([IngridientId.Tomato, IngridientId.Cheese, IngridientId.Basil], food);
        // The reread swaps the public list too, so a reference to Pizzas taken before a stage
        // query goes stale after it.
        Assert.NotSame(before, catalogue.Pizzas);
    }

    [Fact]
    public void A_missing_pizza_or_stage_answers_a_fresh_empty_list_tomato_sauce_or_the_dough_colour_with_a_warning()
    {
        var (run, catalogue, warnings) = Start();
        using var _ = run;

        var noPizza = catalogue.GetPizzasIngridientIds(NotInCatalogue, GameActionId.FoodCollection);
        // Here the pizza is in the catalogue and only the stage is absent, which is the second way
        // to the empty answer.
        var noStage = catalogue.GetPizzasIngridientIds(PizzaId.Mushroom, GameActionId.StuffHarvesting);
        var noNew = catalogue.GetNewPizzasIngridientIds(NotInCatalogue);
        // Dirties the returned list. If the not-found answer were one shared list, the same query
        // repeated below would now contain Cheese.
        noPizza.Add(IngridientId.Cheese);

        Assert.Empty(noStage);
        Assert.Empty(noNew);
        Assert.Empty(catalogue.GetPizzasIngridientIds(NotInCatalogue, GameActionId.FoodCollection));
        Assert.Equal(IngridientId.TomatoSauce, catalogue.GetSauceMainInridient(NotInCatalogue));
        Assert.Equal(catalogue.GetPizzaColorSet(PizzaId.Margarita), catalogue.GetPizzaColorSet(NotInCatalogue));
        Assert.Equal(catalogue.GetIngridientColor(IngridientId.Dough), catalogue.GetIngridientColor(IngridientId.Cheese));
        // One warning for each failed lookup: three stage queries, one for new ingredients, one
        // for the sauce, one for the colour set and one for Cheese's colour. The Margarita and
        // Dough lookups used for comparison succeed and add none.
        Assert.Equal(7, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith("Configs/PizzaConfig: ", w));
    }

    // Margarita twice (its first record also lists its food stage twice), and Mushroom and Hawaiian both at level 1.
    private const string Doubled = """
        [
          { "PizzaId": "Margarita", "RequiredLevel": 0, "NewIngridientIds": ["Tomato"], "SauceType": "TomatoSauce",
            "IngridientData": [ { "CookingStage": "FoodCollection", "Ingridients": ["Tomato", "Cheese"] },
                                { "CookingStage": "FoodCollection", "Ingridients": ["Basil"] },
                                { "CookingStage": "DoughCooking", "Ingridients": ["Flour"] } ] },
          { "PizzaId": "Mushroom", "RequiredLevel": 1, "NewIngridientIds": ["Mushroom"], "SauceType": "CreamSauce",
            "IngridientData": [ { "CookingStage": "FoodCollection", "Ingridients": ["Mushroom"] },
                                { "CookingStage": "DoughCooking", "Ingridients": ["Flour"] } ] },
          { "PizzaId": "Margarita", "RequiredLevel": 5, "NewIngridientIds": ["Olives"], "SauceType": "CreamSauce",
            "IngridientData": [ { "CookingStage": "FoodCollection", "Ingridients": ["Olives"] },
                                { "CookingStage": "DoughCooking", "Ingridients": ["Water"] } ] },
          { "PizzaId": "Hawaiian", "RequiredLevel": 1, "NewIngridientIds": ["Pineapple"], "SauceType": "TomatoSauce",
            "IngridientData": [ { "CookingStage": "FoodCollection", "Ingridients": ["Pineapple"] },
                                { "CookingStage": "DoughCooking", "Ingridients": ["Flour"] } ] }
        ]
        """;

    /// <summary>
    /// Each row holds a label, a query and the answer of the first matching record; later
    /// duplicates carry different values, so taking the last or merging would show. Margarita's
    /// food stage gives Tomato and Cheese, without the Basil of its second entry. For the level
    /// rows, asking with level 0 gives the ingredients of Mushroom, whose RequiredLevel is 1, and
    /// not those of Hawaiian, which has the same level but stands later.
    /// </summary>
    public static TheoryData<string, Func<PizzaConfigManager, object>, object> DoubledCases => new()
    {
        { "a stage listed twice", c => c.GetPizzasIngridientIds(PizzaId.Margarita, GameActionId.FoodCollection), new List<IngridientId> { IngridientId.Tomato, IngridientId.Cheese } },
        { "a pizza listed twice: its stages", c => c.GetPizzasIngridientIds(PizzaId.Margarita, GameActionId.DoughCooking), new List<IngridientId> { IngridientId.Flour } },
        { "a pizza listed twice: its new ingredients", c => c.GetNewPizzasIngridientIds(PizzaId.Margarita), new List<IngridientId> { IngridientId.Tomato } },
        { "a pizza listed twice: its sauce", c => c.GetSauceMainInridient(PizzaId.Margarita), IngridientId.TomatoSauce },
        { "a pizza listed twice: its sauce colours", c => c.GetPizzaColorSet(PizzaId.Margarita), new List<Color> { PizzaConfig.Rgba(244, 230, 182), PizzaConfig.Rgba(252, 76, 89), PizzaConfig.Rgba(233, 41, 41) } },
        { "one level twice: the new ingredients", c => c.GetNewIngridientsList(0), new List<IngridientId> { IngridientId.Mushroom } },
        { "one level twice: the cycle's unlock", c => PizzaUnlockRule.Pick(c.Pizzas, 1, new Random(3)).PizzaId, PizzaId.Mushroom },
    };

    [Theory]
    [MemberData(nameof(DoubledCases))]
    public void What_is_listed_twice_answers_from_its_first_record(string what, Func<PizzaConfigManager, object> query, object expected)
    {
        var (run, catalogue, warnings) = Start();
        using var _ = run;
        using var folder = new TempFolder();
        // The manager looks for its file relative to the resource root, so the temporary folder
        // has to repeat the config directory before the JSON is written.
        Directory.CreateDirectory(Path.Combine(folder.Path, PizzaConfig.ConfigDir));
        File.WriteAllText(Path.Combine(folder.Path, PizzaConfig.ResourcePath + ".json"), Doubled);
        // Changed only after the rig has started, so the game boots from its usual files and just
        // the later read sees the doubled records.
        run.World.Resources.Root = folder.Path;
        // The stage query reads the file again.
        catalogue.GetPizzasIngridientIds(PizzaId.Mushroom, GameActionId.FoodCollection);
        // Four records prove that the doubled file was read and that duplicates stay in the list;
        // the choice of the first is made by each lookup.
        Assert.Equal(4, catalogue.Pizzas.Count);

        Assert.Equal(expected, query(catalogue));
        // Duplicates are accepted silently. The label is passed as the message so that a failure
        // names its row.
        Assert.True(warnings.Count == 0, what);
    }

    [Fact]
    public void Past_the_last_level_the_new_ingredients_are_a_fresh_empty_list_without_a_warning()
    {
        var (run, catalogue, warnings) = Start();
        using var _ = run;
        var list = catalogue.GetNewIngridientsList(9);
        // Adding to the first answer shows that the next call builds a new list. Unlike an unknown
        // pizza, running out of levels is an ordinary state and logs nothing.
        list.Add(IngridientId.Cheese);
        Assert.Empty(catalogue.GetNewIngridientsList(9));
        Assert.Empty(warnings);
    }
}
