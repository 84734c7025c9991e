using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>A view showing one image, scaled to fit its frame.</summary>
public abstract class AbstractCrosspromoImageView : AbstractAdTypeSingleView
{
    internal SpriteRenderer Image = null!;
    /// <summary>The frame the image fits into, in world units (scene data).</summary>
    internal System.Numerics.Vector2 Frame;

    /// <summary>The second argument is the sprite.</summary>
    public override void Show(object[] args)
    {
        Image.Sprite = (Sprite)args[1];
        float scale = Fit(Image.Sprite, Frame);
        Image.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        base.Show(args);
    }

    public override void Hide()
    {
        base.Hide();
        Image.Sprite = null;
    }

    /// <summary>The uniform scale that fits the sprite into the frame.</summary>
    public static float Fit(Sprite sprite, System.Numerics.Vector2 frame)
    {
        var size = sprite.Size;
        return size.X <= 0 || size.Y <= 0 ? 1f : MathF.Min(frame.X / size.X, frame.Y / size.Y);
    }
}
