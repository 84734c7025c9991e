/*
 * Checks the random picks, removals and shuffles added to lists. Most tests pass a seeded
 * generator so that a failure repeats; one draws through the world's generator and one shuffles
 * without any given generator. Where a result is random, the test draws often enough that a
 * missing outcome points to a fault in the range, not to chance.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Tests.Common.Utils.Extensions;

public class ListExtensionsTests
{
    [Fact]
    public void Random_picks_from_a_null_or_empty_list_give_the_default()
    {
        var random = new Random(1);

        Assert.Null(((List<string>?)null).GetRandomItem(random));
        Assert.Null(new List<string>().GetRandomItem(random));
        // For a value type the default is 0, which looks like a real element, so callers that need
        // to tell them apart must check the list for emptiness first.
        Assert.Equal(0, new List<int>().GetRandomItem(random));
        Assert.Equal(0, new List<int>().RemoveRandomItem(random));
        Assert.Null(((List<string>?)null).RemoveRandomItem(random));
    }

    [Fact]
    public void A_list_of_one_always_gives_its_element()
    {
        var world = new World(new WorldOptions { RandomSeed = 9 });
        var single = new List<string> { "Margarita" };

        for (int i = 0; i < 20; i++) Assert.Equal("Margarita", single.GetRandomItem(world));
    }

    [Fact]
    public void Every_index_can_be_drawn_including_the_last()
    {
        var random = new Random(2);
        var list = new[] { 0, 1, 2, 3 };

        // An upper bound one too low would never give 3. With an even draw, the chance of missing
        // a given index 400 times is 0.75 to the power of 400, practically none.
        var drawn = Enumerable.Range(0, 400).Select(_ => list.GetRandomItem(random)).ToHashSet();

        Assert.Equal([0, 1, 2, 3], drawn.Order());
    }

    [Fact]
    public void RemoveRandomItem_removes_the_first_element_equal_to_the_pick()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var list = new List<string> { "egg", "flour", "egg", "milk" };

            var removed = list.RemoveRandomItem(new Random(seed));

            // The expected list is built with List.Remove, which takes out the first equal
            // element. If the pick is the "egg" at index 2, the one at index 0 goes, leaving
            // flour, egg, milk.
            var expected = new List<string> { "egg", "flour", "egg", "milk" };
            expected.Remove(removed!);
            Assert.Equal(expected, list);
        }
    }

    [Fact]
    public void RemoveFirst_removes_only_the_first_match()
    {
        var list = new List<int> { 1, 4, 6, 8 };

        // 4, 6 and 8 are all even, but only 4 goes, being the first. Without a match the list
        // stays as it was and the result is false.
        Assert.True(list.RemoveFirst(x => x % 2 == 0));
        Assert.Equal([1, 6, 8], list);
        Assert.False(list.RemoveFirst(x => x > 100));
        Assert.Equal([1, 6, 8], list);
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_can_give_every_order()
    {
        var seen = new HashSet<string>();
        // Three elements have six orders. If they are equally likely, 600 shuffles miss a given
        // one with a chance of (5/6) to the power of 600, below 1e-47.
        for (int i = 0; i < 600; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            seen.Add(new string(list.ToArray()));
        }

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], seen.Order());
    }

    [Fact]
    public void Shuffle_with_a_seeded_generator_repeats()
    {
        var a = Enumerable.Range(0, 10).ToList();
        var b = Enumerable.Range(0, 10).ToList();

        // Two generators with the same seed are needed; sharing one would give the second list
        // later numbers of the sequence.
        a.Shuffle(new Random(4));
        b.Shuffle(new Random(4));

        Assert.Equal(a, b);
        Assert.Equal(Enumerable.Range(0, 10), a.Order());
    }
}
