using System.Numerics;

namespace PizzaKitchen.Engine.Gui;

/// <summary>
/// The state of one scroll view, kept by its owner between passes: the content's extent and the
/// normalised position (x 0 = the left edge shown, y 1 = the top shown).
/// </summary>
public sealed class GuiScrollView
{
    /// <summary>Pixels a wheel notch scrolls.</summary>
    public const float WheelStep = 60f;

    public Vector2 ContentSize { get; set; }
    public Vector2 NormalizedPosition { get; set; } = new(0f, 1f);

    /// <summary>Shows the start: the top and the left edge.</summary>
    public void Reset() => NormalizedPosition = new Vector2(0f, 1f);

    /// <summary>Content pixels hidden above and left of the view of <paramref name="viewSize"/>.</summary>
    public Vector2 Offset(Vector2 viewSize)
    {
        var free = Vector2.Max(Vector2.Zero, ContentSize - viewSize);
        return new Vector2(NormalizedPosition.X * free.X, (1f - NormalizedPosition.Y) * free.Y);
    }

    /// <summary>Moves the content by pixels (positive scrolls towards the end), kept inside the content.</summary>
    public void ScrollBy(Vector2 pixels, Vector2 viewSize)
    {
        var free = Vector2.Max(Vector2.Zero, ContentSize - viewSize);
        var offset = Vector2.Clamp(Offset(viewSize) + pixels, Vector2.Zero, free);
        NormalizedPosition = new Vector2(free.X > 0f ? offset.X / free.X : 0f, free.Y > 0f ? 1f - offset.Y / free.Y : 1f);
    }
}
