using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.DragAndDrop;

/// <summary>
/// What the child holds draws in front of everything in its scene until it is let go: a bucket's
/// rim, a bowl, a character or a corner button never covers the finger's item. Every drag of the
/// game (the drag item and the drag-and-drop bases) lifts what it carries here and puts it back at
/// the release, so the scene's own order holds again for the flight home or the landing.
/// </summary>
public static class HeldDepth
{
    /// <summary>
    /// Nearer than anything a scene puts before its camera (scene content keeps to z -20 and beyond),
    /// farther than the hint hand and ghost (z -40 and -50), which a touch puts away anyway.
    /// </summary>
    public const float Z = -30f;

    /// <summary>The depth a held thing draws at: <see cref="Z"/>, or its own when that is nearer still.</summary>
    public static float Of(float z) => MathF.Min(z, Z);

    /// <summary>Brings a held transform to <see cref="Of"/> its depth; returns the local depth it had, for <see cref="Restore"/>.</summary>
    public static float Lift(Transform held)
    {
        float local = held.LocalPosition.Z;
        var at = held.Position;
        held.Position = at with { Z = Of(at.Z) };
        return local;
    }

    /// <summary>Gives a released transform back the local depth <see cref="Lift"/> returned.</summary>
    public static void Restore(Transform held, float localZ) => held.LocalPosition = held.LocalPosition with { Z = localZ };
}
