using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Common.Formating;

/// <summary>A row of labels, each as wide as its text, with a gap between them, centred on their parent's origin.</summary>
public class HorizontalCenteringTextFormater : AbstractTextFormater
{
    /// <summary>Scene data: the gap, and the row in order.</summary>
    internal float Offset = 1f;
    internal List<LabelData> List = new();

    public override void Rebuild()
    {
        if (List == null || List.Count == 0) return;
        var shown = List.Where(d => d.Transform != null && d.Label != null && d.Transform.GameObject.ActiveSelf).ToList();
        float total = Offset * (shown.Count - 1) + shown.Sum(d => d.Label.Layout.ContentSize.X);
        float cursor = -total / 2f;
        foreach (var data in shown)
        {
            SetLabelPosition(data, ref cursor);
            ScaleCollider(data);
        }
    }

    public void SetLabelPosition(LabelData labelData, ref float cursor)
    {
        float w = labelData.Label.Layout.ContentSize.X;
        cursor += w / 2f;
        var p = labelData.Transform.LocalPosition;
        labelData.Transform.LocalPosition = p with { X = cursor };
        cursor += w / 2f + Offset;
    }

    /// <summary>A collider on the label's object becomes as wide as its text.</summary>
    public void ScaleCollider(LabelData labelData)
    {
        if (labelData.Transform.GameObject.GetComponent<BoxCollider>() is { } box)
            box.Size = box.Size with { X = labelData.Label.Layout.ContentSize.X };
    }

    /// <summary>One label of the row and the transform that carries it.</summary>
    public sealed class LabelData(TextLabel label)
    {
        public Transform Transform { get; init; } = label.Transform;
        public TextLabel Label { get; init; } = label;
    }
}
