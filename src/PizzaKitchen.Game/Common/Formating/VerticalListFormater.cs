using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Common.Formating;

/// <summary>Labels one under the other, each as tall as its text, with a gap; a label with no text takes no room.</summary>
public class VerticalListFormater : AbstractTextFormater
{
    /// <summary>Scene data: the gap, and the labels from the top.</summary>
    internal float Offset;
    internal List<TextLabel> List = new();

    /// <summary>Where the list ends below its first label's top (negative), after the last layout.</summary>
    public float Height { get; private set; }

    public override void Rebuild()
    {
        float y = 0f;
        foreach (var label in List)
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            var p = label.Transform.LocalPosition;
            label.Transform.LocalPosition = p with { Y = y };
            y -= label.Layout.ContentSize.Y + Offset;
        }
        Height = y - Offset;
    }
}
