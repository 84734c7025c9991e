using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>How a dot looks in one state: its scale and the colours of its inner part and outline.</summary>
public sealed class PointsConnectionSegmentStateData
{
    private readonly float _scale;
    private readonly Color _innerColor;
    private readonly Color _outlineColor;

    public PointsConnectionSegmentStateData(float scale = 1f, Color? innerColor = null, Color? outlineColor = null)
    {
        _scale = scale;
        _innerColor = innerColor ?? Color.White;
        _outlineColor = outlineColor ?? Color.White;
    }

    public float Scale => _scale;
    public Color InnerColor => _innerColor;
    public Color OutlineColor => _outlineColor;
}
