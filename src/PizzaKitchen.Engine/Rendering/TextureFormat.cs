namespace PizzaKitchen.Engine.Rendering;

/// <summary>How the bytes of a texture made in code are laid out.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    Rgba32,
    /// <summary>One byte a pixel (a mask or coverage value), sampled as red.</summary>
    R8,
}
