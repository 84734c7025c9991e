using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Common.Formating;

/// <summary>Keeps two objects beside a label's visible text: one its offset past the right end, one before the left end.</summary>
public class SidePivotFormater : AbstractTextFormater
{
    public enum Direction
    {
        left = -1,
        center = 0,
        right = 1,
    }

    /// <summary>Scene data: the label and the two pivots.</summary>
    internal TextLabel TextMesh = null!;
    internal PivotData RightPivot = new();
    internal PivotData LeftPivot = new();

    public override void Rebuild()
    {
        SetPivot(RightPivot, Direction.right);
        SetPivot(LeftPivot, Direction.left);
    }

    public void SetPivot(PivotData pivotData, Direction direction)
    {
        if (pivotData?.Transform == null) return;
        float rect = TextMesh.RectSize.X;
        float rendered = TextMesh.Layout.ContentSize.X;
        var alignment = TextMesh.HorizontalAlignment.ToString();
        float a = alignment.Contains("Left", StringComparison.Ordinal) ? -1f : alignment.Contains("Right", StringComparison.Ordinal) ? 1f : 0f;
        var p = pivotData.Transform.Position;
        float x = TextMesh.Transform.Position.X + (rect - rendered) / 2f * a + (rendered / 2f + pivotData.Offset) * (int)direction;
        pivotData.Transform.Position = p with { X = x };
    }

    /// <summary>An object kept beside the text, and its gap from it.</summary>
    public sealed class PivotData
    {
        public Transform? Transform { get; init; }
        public float Offset { get; init; }
    }
}
