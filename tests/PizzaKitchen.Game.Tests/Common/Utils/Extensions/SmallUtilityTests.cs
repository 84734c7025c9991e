/*
 * Checks small helpers that share no state: a line through two points, enum listing, array
 * slicing, layer changes on an object tree and the empty-collection test. Each test calls one
 * helper directly, and the layer tests build their own World for the objects they need.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Tests.Common.Utils.Extensions;

public class SmallUtilityTests
{
    /// <summary>
    /// Declared out of order and with a negative member on purpose. Enum.GetValues sorts by
    /// unsigned magnitude and would put MinusOne last.
    /// </summary>
    private enum Shuffled { Two = 2, MinusOne = -1, Zero = 0 }

    /// <summary>
    /// The first three rows rise by 0.1 per unit of x, so x = 150 gives 25: the line continues past
    /// its points.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 100f, 20f, 50f, 15f)]
    [InlineData(0f, 10f, 100f, 20f, 0f, 10f)]
    [InlineData(0f, 10f, 100f, 20f, 150f, 25f)]
    [InlineData(0f, 10f, 10f, 0f, 2.5f, 7.5f)]
    [InlineData(-2f, -1f, 2f, 3f, 0f, 1f)]
    public void A_line_through_two_points_gives_y_of_x(float x1, float y1, float x2, float y2, float x, float y) =>
        Assert.Equal(y, new EquationOfLine(new Vector2(x1, y1), new Vector2(x2, y2)).GetY(x), 4);

    /// <summary>
    /// The bounds apply to y: at x = 150 the line gives 25, cut to 20, and at -50 it gives 5,
    /// raised to 12.
    /// </summary>
    [Theory]
    [InlineData(150f, 20f)]
    [InlineData(-50f, 12f)]
    [InlineData(50f, 15f)]
    public void The_clamped_form_stays_within_its_bounds(float x, float y) =>
        Assert.Equal(y, new EquationOfLine(new Vector2(0f, 10f), new Vector2(100f, 20f)).GetY(x, 12f, 20f), 4);

    [Fact]
    public void Enum_values_come_in_ascending_order_of_value()
    {
        Assert.Equal([Shuffled.MinusOne, Shuffled.Zero, Shuffled.Two], EnumUtil.GetValues<Shuffled>());
    }

    [Fact]
    public void SubArray_copies_the_requested_slice()
    {
        var data = new[] { 1, 2, 3, 4, 5 };

        var slice = data.SubArray(1, 3);
        // Writing to the slice proves it is a copy, since data[1] must still be 2.
        slice[0] = 99;

        Assert.Equal([99, 3, 4], slice);
        Assert.Equal(2, data[1]);
    }

    [Fact]
    public void Layers_are_set_on_the_whole_tree_by_number_or_by_name()
    {
        var world = new World();
        var root = world.CreateObject("Phantom");
        var hand = root.AddChild("Hand");
        var finger = hand.AddChild("Finger");
        var tray = root.AddChild("Tray");

        root.SetLayerRecursively("Tutorial");
        Assert.All(new[] { root, hand, finger, tray }, go => Assert.Equal(Layers.Tutorial, go.Layer));

        // Starting lower in the tree changes hand and finger but neither the parent nor the
        // sibling.
        hand.SetLayerRecursively(3);
        Assert.Equal([Layers.Tutorial, 3, 3, Layers.Tutorial], new[] { root, hand, finger, tray }.Select(g => g.Layer));
    }

    [Fact]
    public void An_unknown_layer_name_changes_nothing()
    {
        var world = new World();
        var root = world.CreateObject("Phantom");
        root.Layer = 2;

        // The unknown name is ignored silently, with no error logged.
        root.SetLayerRecursively("NoSuchLayer");

        Assert.Equal(2, root.Layer);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void IsNullOrEmpty_is_true_only_for_null_or_empty()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(Array.Empty<int>().IsNullOrEmpty());
        Assert.False(new List<int> { 0 }.IsNullOrEmpty());
    }
}
