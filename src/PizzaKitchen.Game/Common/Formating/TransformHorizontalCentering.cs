using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Formating;

/// <summary>Spreads objects along x around the centre, by hand: across a span, or with a fixed gap.</summary>
public class TransformHorizontalCentering : Component
{
    /// <summary>Scene data: the objects in order, the half span and the gap.</summary>
    internal List<Transform> Objects = new();
    internal float ExtremeValue = -8f;
    internal float Offset = 1f;

    /// <summary>From -|extreme| to +|extreme|, evenly; a single object goes to the centre.</summary>
    public void RebuildWithExtremeValue()
    {
        float e = Math.Abs(ExtremeValue);
        if (Objects.Count == 1)
        {
            Place(0, 0f);
            return;
        }
        float step = e * 2f / (Objects.Count - 1);
        for (int i = 0; i < Objects.Count; i++) Place(i, step * i - e);
    }

    /// <summary>Gaps of the offset, centred on 0.</summary>
    public void RebuildWithOffset()
    {
        float e = Offset * (Objects.Count - 1) / 2f;
        for (int i = 0; i < Objects.Count; i++) Place(i, Offset * i - e);
    }

    private void Place(int i, float x)
    {
        var p = Objects[i].Position;
        Objects[i].Position = p with { X = x };
    }
}
