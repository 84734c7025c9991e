using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen;

public class PizzaConfigManagerTests
{
    private const PizzaId NotInCatalogue = (PizzaId)99;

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
        before[0].IngridientData[0].Ingridients.Clear();

        var food = catalogue.GetPizzasIngridientIds(PizzaId.Margarita, GameActionId.FoodCollection);

        Assert.Equal([IngridientId.Tomato, IngridientId.Cheese, IngridientId.Basil], food);
        Assert.NotSame(before, catalogue.Pizzas);
    }

    [Fact]
    public void A_missing_pizza_or_stage_answers_a_fresh_empty_list_tomato_sauce_or_the_dough_colour_with_a_warning()
    {
        var (run, catalogue, warnings) = Start();
        using var _ = run;

        var noPizza = catalogue.GetPizzasIngridientIds(NotInCatalogue, GameActionId.FoodCollection);
        var noStage = catalogue.GetPizzasIngridientIds(PizzaId.Mushroom, GameActionId.StuffHarvesting);
        var noNew = catalogue.GetNewPizzasIngridientIds(NotInCatalogue);
        noPizza.Add(IngridientId.Cheese);

        Assert.Empty(noStage);
        Assert.Empty(noNew);
        Assert.Empty(catalogue.GetPizzasIngridientIds(NotInCatalogue, GameActionId.FoodCollection));
        Assert.Equal(IngridientId.TomatoSauce, catalogue.GetSauceMainInridient(NotInCatalogue));
        Assert.Equal(catalogue.GetPizzaColorSet(PizzaId.Margarita), catalogue.GetPizzaColorSet(NotInCatalogue));
        Assert.Equal(catalogue.GetIngridientColor(IngridientId.Dough), catalogue.GetIngridientColor(IngridientId.Cheese));
        Assert.Equal(7, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith("Configs/PizzaConfig: ", w));
    }

    [Fact]
    public void Past_the_last_level_the_new_ingredients_are_a_fresh_empty_list_without_a_warning()
    {
        var (run, catalogue, warnings) = Start();
        using var _ = run;
        var list = catalogue.GetNewIngridientsList(9);
        list.Add(IngridientId.Cheese);
        Assert.Empty(catalogue.GetNewIngridientsList(9));
        Assert.Empty(warnings);
    }
}
