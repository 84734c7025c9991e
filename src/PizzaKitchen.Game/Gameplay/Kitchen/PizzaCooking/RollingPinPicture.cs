using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// Shows the pin's turn on its flat picture: grain lines round the barrel travel over it as the
/// model's x angle changes, each fading as it turns away, so the pin is seen to roll.
/// </summary>
public sealed class RollingPinPicture : Component
{
    public const float GrainAlpha = 0.35f;

    // Scene data.
    internal Transform RotatingModel = null!;
    internal readonly List<SpriteRenderer> Grains = new();
    /// <summary>Half the barrel's height in the picture (local units).</summary>
    internal float BarrelRadius = 0.3f;

    protected override void LateUpdate()
    {
        float angle = RotatingModel.LocalEulerAngles.X * MathF.PI / 180f;
        for (int i = 0; i < Grains.Count; i++)
        {
            float phase = angle + MathF.Tau * i / Grains.Count;
            var grain = Grains[i];
            var p = grain.Transform.LocalPosition;
            grain.Transform.LocalPosition = p with { Y = BarrelRadius * MathF.Sin(phase) };
            grain.Color = grain.Color.WithAlpha(GrainAlpha * MathF.Max(0f, MathF.Cos(phase)));
        }
    }
}
