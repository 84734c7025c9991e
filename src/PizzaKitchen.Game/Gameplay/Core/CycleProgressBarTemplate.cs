using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// Builds the cycle strip of a level: the friend's icon on the left, then one bubble per level step
/// in cycle order, joined by a bar from each bubble to the next. The strip starts hidden above its
/// anchor; the level slides it in.
/// </summary>
public static class CycleProgressBarTemplate
{
    public const string Name = "CycleProgressBar";

    /// <summary>The steps drawn, in cycle order, each with its picture.</summary>
    public static readonly IReadOnlyList<(GameActionId Step, string Icon)> Steps =
    [
        (GameActionId.FoodCollection, GameplaySprites.Ingridient(Kitchen.IngridientId.Tomato)),
        (GameActionId.DoughCooking, SpriteNames.Kitchen.DoughBall),
        (GameActionId.StuffHarvesting, GameplaySprites.Ingridient(Kitchen.IngridientId.Basil)),
        (GameActionId.SauceCooking, SpriteNames.Kitchen.SauceTomato),
        (GameActionId.PizzaCooking, SpriteNames.Kitchen.Oven),
        (GameActionId.ClientHunting, SpriteNames.Delivery.House),
        (GameActionId.VantoRacing, SpriteNames.Delivery.Scooter),
        (GameActionId.PizzaServing, SpriteNames.Kitchen.PizzaBox),
    ];

    // Sized so that the whole strip, a bubble at its largest pulse and a completed star included,
    // keeps half a unit clear of the corner buttons on the narrowest screen (4:3, 13.3 units wide).
    public const float Spacing = 0.95f;
    public static readonly Vector2 BubbleBox = new(0.76f, 0.76f);
    public static readonly Vector2 IconBox = new(0.53f, 0.53f);
    public static readonly Vector2 FriendBox = new(0.95f, 0.95f);
    public static readonly Vector2 StarBox = new(0.34f, 0.34f);
    public static readonly Vector3 StarOffset = new(0.26f, 0.26f, -0.3f);
    public const float BarHeight = 0.22f;
    public static readonly Color IdleBubble = new(1f, 1f, 1f, 0.75f);
    public static readonly Color DoneBubble = new(0.55f, 0.85f, 0.4f);
    public static readonly Color BarTrack = new(1f, 1f, 1f, 0.6f);
    public static readonly Color BarFill = Color.White;

    /// <summary>Local x of a slot: slot 0 is the friend, slot i + 1 the bubble of step i.</summary>
    public static float SlotX(int slot) => (slot - Steps.Count / 2f) * Spacing;

    public static CycleProgressBar Build(GameObject parent)
    {
        var root = parent.AddChild(Name, new Vector3(0f, CycleProgressBar.ProgressBarYoffset, 0f));
        var strip = root.AddComponent<CycleProgressBar>();

        var friends = root.AddChild("Friends", new Vector3(SlotX(0), 0f, -0.2f));
        foreach (var friend in Enum.GetValues<FriendId>())
        {
            var icon = friends.AddPicture(friend.ToString(), GameplaySprites.Friend(friend), FriendBox);
            icon.GameObject.SetActive(false);
            strip.FriendsIcons[friend] = icon.GameObject;
        }

        for (int i = 0; i < Steps.Count; i++)
        {
            var (step, picture) = Steps[i];
            if (i < Steps.Count - 1) strip.Bars[step] = Bar(root, step, SlotX(i + 1), SlotX(i + 2));
            strip.Bubbles[step] = Bubble(root, step, picture, SlotX(i + 1));
        }
        return strip;
    }

    private static SimpleProgressBar Bar(GameObject root, GameActionId step, float fromX, float toX)
    {
        float length = toX - fromX;
        var barObject = root.AddChild("Bar" + step, new Vector3(fromX, 0f, 0.2f));
        Stretch(barObject.AddPicture("Track", SpriteNames.Ui.ProgressBarFill, new Vector2(length, BarHeight)), length, BarTrack, length / 2f);
        var mask = barObject.AddChild("Mask", new Vector3(0f, 0f, -0.05f));
        Stretch(mask.AddPicture("Fill", SpriteNames.Ui.ProgressBarFill, new Vector2(length, BarHeight)), length, BarFill, length / 2f);
        mask.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var bar = barObject.AddComponent<SimpleProgressBar>();
        bar.Mask = mask.Transform;
        return bar;
    }

    private static void Stretch(SpriteRenderer renderer, float length, Color color, float centreX)
    {
        renderer.Size = new Vector2(length, BarHeight);
        renderer.Color = color;
        renderer.Transform.LocalPosition = new Vector3(centreX, 0f, renderer.Transform.LocalPosition.Z);
    }

    private static ActionStateBubble Bubble(GameObject root, GameActionId step, string picture, float x)
    {
        var go = root.AddChild("Bubble" + step, new Vector3(x, 0f, 0f));
        go.AddPicture("Idle", SpriteNames.Ui.ButtonRound, BubbleBox).Color = IdleBubble;
        var bubble = go.AddComponent<ActionStateBubble>();
        var done = go.AddPicture("Done", SpriteNames.Ui.ButtonRound, BubbleBox, z: -0.1f);
        done.Color = DoneBubble;
        var icon = go.AddPicture("Icon", picture, IconBox, z: -0.2f);
        var star = go.AddPicture("Star", SpriteNames.Ui.Star, StarBox);
        star.Transform.LocalPosition = StarOffset;
        foreach (var look in new[] { done, icon, star }) look.GameObject.SetActive(false);
        bubble.ActiveSpr = icon;
        bubble.CompletedSprs.AddRange([done, star]);
        return bubble;
    }
}
