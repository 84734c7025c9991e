/*
 * Checks a list with a current index that stays within its bounds and steps round at both ends.
 * GetNext and GetPrevios move the index and return the item they land on, while GetCurrent only
 * reads.
 */
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Tests.Common.Utils.Pools;

public class CircularListTests
{
    /// <summary>
    /// The overshoot is not carried over: 7 in a list of three is stored as 0, where a remainder
    /// would give 1. Going below zero lands on the last index, 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 0)]
    [InlineData(-1, 2)]
    [InlineData(-4, 2)]
    public void Setting_the_index_wraps_past_either_end(int set, int stored)
    {
        var list = new CircularList<string>(["a", "b", "c"]) { Index = set };
        Assert.Equal(stored, list.Index);
    }

    [Fact]
    public void Stepping_goes_round_both_ends()
    {
        var list = new CircularList<string>(["a", "b", "c"]) { Index = 2 };
        Assert.Equal("a", list.GetNext());
        Assert.Equal(0, list.Index);
        Assert.Equal("c", list.GetPrevios());
        Assert.Equal("c", list.GetCurrent());
        Assert.Equal("b", list.GetPrevios());
    }

    [Fact]
    public void The_list_is_a_copy_of_the_given_items()
    {
        var source = new List<int> { 1, 2 };
        var list = new CircularList<int>(source);
        source.Add(3);
        list.Insert(0, 0);

        Assert.Equal([0, 1, 2], list);
        Assert.Equal([1, 2, 3], source);
    }
}
