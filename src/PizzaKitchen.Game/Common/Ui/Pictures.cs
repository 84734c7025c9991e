using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>Scene builders' shortcut for a sprite fitted into a box on a child object of its own.</summary>
public static class Pictures
{
    /// <summary>
    /// The sprite as large as fits the box, keeping its shape. The size is the renderer's own (the
    /// object keeps scale 1), so scale tweens on the picture work in plain factors.
    /// </summary>
    public static SpriteRenderer AddPicture(this GameObject parent, string name, string sprite, Vector2 box, float z = 0f)
    {
        var renderer = parent.AddChild(name, new Vector3(0f, 0f, z)).AddComponent<SpriteRenderer>();
        var loaded = parent.World.Rendering.LoadSprite(sprite);
        var size = loaded.Size;
        float k = size.X <= 0f || size.Y <= 0f ? 1f : MathF.Min(box.X / size.X, box.Y / size.Y);
        renderer.Sprite = loaded.WithBorder(0f, 0f, 0f, 0f);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size * k;
        return renderer;
    }
}
