using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>
/// A dot whose line is a sliced sprite: its up axis points away from the target and the sprite grows
/// from its pivot (at its top) down that axis, 100 sprite units to a world unit.
/// </summary>
public sealed class PointsConnectionSegment : AbstractPointsConnectionSegment
{
    public const float SpriteUnitsPerWorldUnit = 100f;

    // Scene data.
    internal Transform ConnectingLineTransform = null!;
    internal SpriteRenderer ConnectingLineSprite = null!;

    public override void SetTarget(Vector3 targetPos)
    {
        var line = ConnectingLineTransform.Position;
        var d = new Vector2(line.X - targetPos.X, line.Y - targetPos.Y);
        if (d != Vector2.Zero)
        {
            float degrees = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
            ConnectingLineTransform.EulerAngles = new Vector3(0f, 0f, degrees);
        }
        var flat = new Vector3(targetPos.X, targetPos.Y, line.Z);
        SetLineLength(SpriteUnitsPerWorldUnit * Vector3.Distance(line, flat));
    }

    public override void SetLineLength(float length)
    {
        var size = ConnectingLineSprite.Size;
        ConnectingLineSprite.Size = new Vector2(size.X, length / SpriteUnitsPerWorldUnit);
        ConnectingLineSprite.Visible = length > 0f;
    }
}
