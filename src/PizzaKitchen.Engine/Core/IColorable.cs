namespace PizzaKitchen.Engine;

/// <summary>Anything with a tint that tweens and fades can drive (sprites, shapes, labels).</summary>
public interface IColorable
{
    Color Color { get; set; }
}
