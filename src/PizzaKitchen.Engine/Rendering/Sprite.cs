using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>9-slice border in texture pixels: the parts that keep their size when a sliced sprite stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = default;
    public bool IsNone => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
    public SpriteBorder Scaled(float k) => new(Left * k, Bottom * k, Right * k, Top * k);
}

/// <summary>
/// A region of a texture with the facts needed to place it in the world. Immutable and shared by
/// everyone who loaded it; the <c>With...</c> methods make adjusted copies.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, Rect? sourceRect = null, float pixelsPerUnit = DefaultPixelsPerUnit,
        Vector2? pivot = null, SpriteBorder border = default, float graphicsScale = 1f, bool isPlaceholder = false)
    {
        Name = name;
        Texture = texture;
        SourceRect = sourceRect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : DefaultPixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        GraphicsScale = graphicsScale > 0f ? graphicsScale : 1f;
        IsPlaceholder = isPlaceholder;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Pixels of the texture this sprite shows (x right, y down from the texture's top).</summary>
    public Rect SourceRect { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Normalized point the sprite is placed and rotated about: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }
    public SpriteBorder Border { get; }
    /// <summary>1 for the "1x" graphics set, 2 for "2x": how many texture pixels one 1x pixel became.</summary>
    public float GraphicsScale { get; }
    /// <summary>True for the checker drawn in place of a sprite that could not be found.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>Size in world units (the same in every graphics set).</summary>
    public Vector2 Size => new(SourceRect.Width / PixelsPerUnit, SourceRect.Height / PixelsPerUnit);

    /// <summary>A copy with a 9-slice border given in 1x pixels (scaled to this sprite's graphics set).</summary>
    public Sprite WithBorder(float left, float bottom, float right, float top) =>
        new(Name, Texture, SourceRect, PixelsPerUnit, Pivot, new SpriteBorder(left, bottom, right, top).Scaled(GraphicsScale), GraphicsScale, IsPlaceholder);

    public Sprite WithPivot(Vector2 pivot) =>
        new(Name, Texture, SourceRect, PixelsPerUnit, pivot, Border, GraphicsScale, IsPlaceholder);

    public override string ToString() => $"Sprite({Name})";
}
