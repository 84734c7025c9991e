namespace PizzaKitchen.Engine.Animation;

/// <summary>
/// What a track moves on its part. Values are relative to the part's rest pose, so layers add up:
/// positions and rotation are offsets (units, degrees), scale and alpha are factors, sprite is a name.
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    /// <summary>Degrees about the view axis.</summary>
    Rotation,
    /// <summary>Uniform factor on the rest scale (x and y).</summary>
    Scale,
    ScaleX,
    ScaleY,
    /// <summary>Factor on the rest alpha of the part's renderer.</summary>
    Alpha,
    /// <summary>The sprite of the part's sprite renderer, by resource path.</summary>
    Sprite,
}
