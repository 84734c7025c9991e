using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>A bar drawn by moving a mask along local x, from its position at 0 to its position at 1.</summary>
public sealed class LinearProgressBar : AbstractProgressBar
{
    private EquationOfLine? _maskPos;
    private float _maskPosition0;
    private float _maskPosition1;

    public Transform MaskTransform { get; set; } = null!;

    /// <summary>The mask's local x at value 0.</summary>
    public float MaskPosition0
    {
        get => _maskPosition0;
        set { _maskPosition0 = value; _maskPos = null; }
    }

    /// <summary>The mask's local x at value 1.</summary>
    public float MaskPosition1
    {
        get => _maskPosition1;
        set { _maskPosition1 = value; _maskPos = null; }
    }

    /// <summary>Builds the line through the two mask positions.</summary>
    protected override void Awake() => _maskPos ??= Line();

    /// <summary>The mask's x on the line, kept between the two positions whichever way round they are.</summary>
    protected override void Refresh()
    {
        _maskPos ??= Line();
        float x = Mathf.Clamp(_maskPos.GetY(VisualValue), MathF.Min(MaskPosition0, MaskPosition1), MathF.Max(MaskPosition0, MaskPosition1));
        var p = MaskTransform.LocalPosition;
        MaskTransform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private EquationOfLine Line() => new(new Vector2(0f, MaskPosition0), new Vector2(1f, MaskPosition1));
}
