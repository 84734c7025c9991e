/*
 * Checks which pizza PizzaUnlockRule.Pick chooses for a count, using a small fixed catalogue. A
 * count from 1 to 9 that matches a required level must give that level's first pizza, and other
 * counts a random one. Every Random has a fixed seed, so runs repeat.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

public class PizzaUnlockRuleTests
{
    // Levels 1 to 9 but 5; level 3 twice (the first in file order wins); level 0 and the tree never by level.
    private static readonly List<PizzaData> Catalogue =
    [
        Pizza(PizzaId.Margarita, 0), Pizza(PizzaId.Mushroom, 1), Pizza(PizzaId.Pepperoni, 2), Pizza(PizzaId.Hawaiian, 3),
        Pizza(PizzaId.Student, 3), Pizza(PizzaId.Marinara, 4), Pizza(PizzaId.Napoletana, 6), Pizza(PizzaId.Diablo, 7),
        Pizza(PizzaId.Fishy, 8), Pizza(PizzaId.BurrataBerry, 9), Pizza(PizzaId.ChristmasTree, 0),
    ];

    private static PizzaData Pizza(PizzaId id, int level) => new() { PizzaId = id, RequiredLevel = level };

    [Theory]
    [InlineData(1, PizzaId.Mushroom)]
    [InlineData(2, PizzaId.Pepperoni)]
    [InlineData(3, PizzaId.Hawaiian)]
    [InlineData(4, PizzaId.Marinara)]
    [InlineData(6, PizzaId.Napoletana)]
    [InlineData(7, PizzaId.Diablo)]
    [InlineData(8, PizzaId.Fishy)]
    [InlineData(9, PizzaId.BurrataBerry)]
    public void Counts_one_to_nine_unlock_the_first_pizza_of_that_level_with_the_animation(int count, PizzaId expected)
    {
        var unlock = PizzaUnlockRule.Pick(Catalogue, count, new Random(1));
        Assert.Equal(new PizzaUnlock(expected, true, null), unlock);
    }

    /// <summary>
    /// Counts 10 and 25 have no matching level either but must stay silent; only 0 and 5 are
    /// expected to carry a warning.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(25, false)]
    [InlineData(5, true)]   // no pizza of that level
    [InlineData(0, true)]   // level 0 is never a count's unlock
    public void Other_counts_mark_a_random_pizza_new_without_the_animation(int count, bool warns)
    {
        var unlock = PizzaUnlockRule.Pick(Catalogue, count, new Random(7));
        Assert.False(unlock.PizzaCompleted);
        Assert.Equal(warns, unlock.Warning != null);
        Assert.Contains(Catalogue, p => p.PizzaId == unlock.PizzaId);
    }

    [Fact]
    public void The_random_pick_follows_the_seed_covers_the_catalogue_and_skips_the_tree()
    {
        var picks = new List<PizzaId>();
        // One generator serves all the picks; a new one with the same seed for each pick would
        // give the same pizza every time.
        var random = new Random(42);
        for (int i = 0; i < 400; i++) picks.Add(PizzaUnlockRule.Pick(Catalogue, 10, random).PizzaId);

        var again = new Random(42);
        Assert.Equal(picks.Take(20), Enumerable.Range(0, 20).Select(_ => PizzaUnlockRule.Pick(Catalogue, 10, again).PizzaId));
        Assert.DoesNotContain(PizzaId.ChristmasTree, picks);
        // Eleven entries less the tree leave ten. Margarita is among them, since level 0 bars it
        // from level unlocks but not from the random pick.
        Assert.Equal(Catalogue.Count - 1, picks.Distinct().Count());
    }
}
