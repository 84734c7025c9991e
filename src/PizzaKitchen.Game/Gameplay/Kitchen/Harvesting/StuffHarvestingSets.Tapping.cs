/*
 * Builds the objects of a tapping step for one topping. Each loose bit becomes a child of the
 * topping's body with its own touch area, button and picture, and is listed in the step's Parts.
 * When the step starts it initialises the listed bits; a tapped bit flies off and leaves the list,
 * and the empty list completes the step.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The loose bits on a topping that the tapping step throws off: the garlic's peel, the fish's scales, the shrimp's shell.</summary>
public static partial class StuffHarvestingSets
{
    public const string BitPrefix = "Bit";
    private const string TapSfxKey = "s_Gameplay.StuffHarvesting.TearSheetTap";
    private static readonly Vector2 BitBox = new(0.6f, 0.6f);
    /// <summary>
    /// Wider than BitBox, so a tap up to 0.125 units outside the picture's edge still counts.
    /// </summary>
    private static readonly Vector2 BitTouchBox = new(0.85f, 0.85f);
    private const float BitZ = -0.3f;
    private static readonly Vector2 WholeBox = new(2f, 2f);
    private static readonly List<string> TappingStartVoices = ["v_StuffHarvest.Tapping.Start"];
    private static readonly List<string> TappingHintVoices = ["v_StuffHarvest.Tapping.Tutor"];

    /// <summary>Where the bits lie on the topping (its own space, 2 units wide), no centre inside another's touch box, and their picture.</summary>
    private static (string Sprite, Vector2[] Spots) BitsOf(IngridientId id) => id switch
    {
        IngridientId.Fish => (SpriteNames.Harvesting.FishScale, [new(-0.55f, 0.2f), new(0f, 0.35f), new(0.55f, 0.2f), new(-0.3f, -0.25f), new(0.3f, -0.25f)]),
        IngridientId.Shrimp => (SpriteNames.Harvesting.ShrimpShell, [new(-0.6f, 0.2f), new(-0.1f, 0.4f), new(0.4f, 0.3f), new(0.6f, -0.2f)]),
        _ => (SpriteNames.Harvesting.GarlicPeel, [new(-0.65f, 0.05f), new(0.65f, 0.1f), new(0f, 0.6f), new(0f, -0.5f)]),
    };

    private static TapsGameplay Tapping(GameObject body, GameObject steps, IngridientId id, bool withPicture)
    {
        // Ingridient passes false when the chain also chops, since both steps then share one body;
        // shrimp, which is only tapped, gets its picture here.
        if (withPicture) body.AddPicture("Picture", GameplaySprites.Ingridient(id), WholeBox);
        var step = steps.AddChild("Tapping").AddComponent<TapsGameplay>();
        step.ItemScale = body.Transform;
        var (sprite, spots) = BitsOf(id);
        for (int i = 0; i < spots.Length; i++)
        {
            // Lower z is nearer the viewer, so each bit lies slightly in front of the one before:
            // bit 0 at -0.3, bit 4 at -0.34.
            var go = body.AddChild(BitPrefix + i, new Vector3(spots[i], BitZ - 0.01f * i));
            go.AddComponent<BoxCollider>().Size = BitTouchBox;
            go.AddComponent<TouchItem>();
            var button = go.AddComponent<AbstractExtendedButton>();
            button.TouchSound = false;
            // TapsObject.Awake switches the button's collider off through TapButton, so the button
            // must be assigned before Awake runs.
            var bit = go.AddComponent<TapsObject>();
            bit.TapButton = button;
            bit.Spr = go.AddPicture("Picture", sprite, BitBox);
            // Only the picture is turned (0, 37, 74 degrees and so on); the touch box on the
            // parent stays upright.
            bit.Spr.Transform.LocalEulerAngles = new Vector3(0f, 0f, 37f * i);
            bit.Sfx = TapSfxKey;
            step.Parts.Add(bit);
        }
        step.StartVoiceKeys.AddRange(TappingStartVoices);
        step.TutorVoiceKeys.AddRange(TappingHintVoices);
        return step;
    }
}
