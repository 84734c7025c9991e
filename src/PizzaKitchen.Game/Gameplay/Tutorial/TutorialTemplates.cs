using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Tutorial;

/// <summary>The hint hand's template (scene data): the hand sprite with its fingertip on the pointed spot.</summary>
public static class TutorialTemplates
{
    // The hand points up with its fingertip left of centre; the shift puts the fingertip, not the middle, on the point.
    private static readonly Vector3 FingertipOffset = new(0.2f, -0.5f, 0f);
    private const int HandSortingOrder = 100;

    public static readonly Template TutorHand = new("TutorHand", root =>
    {
        root.Layer = Layers.Tutorial;
        var spriteObject = root.AddChild("Hand", FingertipOffset);
        spriteObject.Layer = Layers.Tutorial;
        var sprite = spriteObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.HintHand);
        sprite.SortingOrder = HandSortingOrder;
        // Clear until shown: a hint fades in from its current alpha.
        sprite.Color = Color.White.WithAlpha(0f);
        root.AddComponent<TutorialFinger>().Sprite = sprite;
    });

    public static void Register(World world)
    {
        if (!world.Templates.Has(TutorialController.TutorialFingerTemplatePath))
            world.Templates.Register(TutorialController.TutorialFingerTemplatePath, TutorHand);
    }
}
