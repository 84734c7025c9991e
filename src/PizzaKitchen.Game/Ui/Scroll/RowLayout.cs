using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.Scroll;

/// <summary>Lays items out in a row: item i at offset x i along an axis (2 decimals, halves to even), the other coordinates kept.</summary>
public static class RowLayout
{
    public static void Lay(IReadOnlyList<Transform> items, float offset, ScrollArea.Axes axis = ScrollArea.Axes.XAxis)
    {
        for (int i = 0; i < items.Count; i++)
        {
            float along = MathF.Round(offset * i, 2, MidpointRounding.ToEven);
            var p = items[i].LocalPosition;
            items[i].LocalPosition = axis == ScrollArea.Axes.XAxis ? p with { X = along } : p with { Y = along };
        }
    }
}
