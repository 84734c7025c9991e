using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>
/// A bar drawn as a radial fill: the sprite's material carries the shown value as "_Progression",
/// and the fill shape is the pie of that share, from the top, clockwise.
/// </summary>
public sealed class RadialProgressBar : AbstractProgressBar
{
    public const string ProgressionProperty = "_Progression";
    public const string RadialFillShader = "Custom/Sprite/SpriteRadialFill";
    /// <summary>Segments of a full turn of the pie's arc.</summary>
    public const int FullTurnSegments = 64;

    private Material? _material;

    /// <summary>The picture whose material carries "_Progression" (scene data).</summary>
    public SpriteRenderer? Sprite { get; set; }

    /// <summary>The pie drawn for the shown value (scene data); a polygon shape.</summary>
    public ShapeRenderer? Fill { get; set; }

    /// <summary>Radius of the pie in local units.</summary>
    public float FillRadius { get; set; } = 0.5f;

    /// <summary>The shown value as the material holds it.</summary>
    public float Progression => _material?.GetFloat(ProgressionProperty) ?? 0f;

    /// <summary>Gives the sprite a material of its own, so bars never share a value.</summary>
    protected override void Awake() => EnsureMaterial();

    protected override void Refresh()
    {
        EnsureMaterial()?.SetFloat(ProgressionProperty, VisualValue);
        if (Fill == null) return;
        Fill.Kind = ShapeKind.Polygon;
        Fill.Points = Pie(Mathf.Clamp01(VisualValue), FillRadius);
    }

    /// <summary>The outline of a pie slice: the centre, then the arc from the top going clockwise.</summary>
    public static Vector2[] Pie(float share, float radius)
    {
        if (share <= 0f) return [];
        int segments = Math.Max(1, (int)MathF.Ceiling(FullTurnSegments * share));
        bool full = share >= 1f;
        var points = new Vector2[full ? segments : segments + 2];
        int i = 0;
        if (!full) points[i++] = Vector2.Zero;
        int arcPoints = full ? segments : segments + 1;
        for (int k = 0; k < arcPoints; k++)
        {
            float angle = MathF.PI / 2f - share * MathF.Tau * k / segments;
            points[i++] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }

    private Material? EnsureMaterial()
    {
        if (_material != null || Sprite == null) return _material;
        _material = Sprite.Material != null ? new Material(Sprite.Material) : new Material(RadialFillShader);
        Sprite.Material = _material;
        return _material;
    }
}
