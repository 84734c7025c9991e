using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    private static SpriteSpec Friend(FriendId id)
    {
        var n = SpriteNames.Friend(id);
        return id switch
        {
            FriendId.Wolfes => Sprite(n, Large, Emoji("wolf", new Box(0.02f, 0.02f, 0.74f, 0.74f)), Emoji("wolf", new Box(0.46f, 0.44f, 0.52f, 0.52f))),
            FriendId.Penguin => Sprite(n, Large, Emoji("penguin")),
            FriendId.Panda => Sprite(n, Large, Emoji("panda")),
            // A yeti: the gorilla in snowy fur.
            FriendId.HimalayanGrolm => Sprite(n, Large, Emoji("gorilla") with { ColorMatrix = ColorMatrices.Duotone((0.30f, 0.40f, 0.60f), (1.00f, 1.00f, 1.00f)) }),
            FriendId.ZurlaEskimo => Sprite(n, Large, Own("parka-hood"), Emoji("person-medium", new Box(0.2f, 0.12f, 0.6f, 0.6f)), Own("parka-fur", new Box(0.07f, 0.03f, 0.86f, 0.86f))),
            FriendId.LittleMermaid => Sprite(n, Large, Own("mermaid-tail", new Box(0.1f, 0.3f, 0.7f, 0.7f)), Emoji("girl-default", new Box(0.12f, 0.0f, 0.52f, 0.52f)), Emoji("spiral-shell", Box.Around(0.84f, 0.84f, 0.26f))),
            // A she-yeti: lavender fur and a flower.
            FriendId.SheGrolm => Sprite(n, Large, Emoji("gorilla") with { ColorMatrix = ColorMatrices.Duotone((0.36f, 0.20f, 0.46f), (1.00f, 0.90f, 0.98f)) }, Emoji("hibiscus", Box.Around(0.30f, 0.16f, 0.30f))),
            FriendId.SantaClaus => Sprite(n, Large, Emoji("santa-claus-default")),
            FriendId.Tiger => Sprite(n, Large, Emoji("tiger-face")),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no picture for this friend"),
        };
    }

    private static IEnumerable<SpriteSpec> Kitchen()
    {
        yield return Sprite(SpriteNames.Kitchen.Background, 960, 540, Own("kitchen"),
            Emoji("potted-plant", new Box(0.83f, 0.26f, 0.09f, 0.16f)), Emoji("cooking", new Box(0.70f, 0.46f, 0.12f, 0.2f)));
        yield return Sprite(SpriteNames.Kitchen.PizzaBaseRaw, Large, BaseRaw());
        yield return Sprite(SpriteNames.Kitchen.PizzaBaseBaked, Large, BaseBaked());
        yield return Sprite(SpriteNames.Kitchen.CrustRaw, Large, CrustRaw());
        yield return Sprite(SpriteNames.Kitchen.CrustBaked, Large, CrustBaked());
        yield return Sprite(SpriteNames.Kitchen.DoughBall, Large, Own("dough-ball"));
        yield return Sprite(SpriteNames.Kitchen.SauceTomato, Large, SauceLayer(Sauce.Tomato));
        yield return Sprite(SpriteNames.Kitchen.SauceCream, Large, SauceLayer(Sauce.Cream));
        yield return Sprite(SpriteNames.Kitchen.SauceTomatoCream, Large, SauceLayer(Sauce.TomatoCream));
        yield return Sprite(SpriteNames.Kitchen.CheeseLayer, Large, Own("cheese-layer"));
        yield return Sprite(SpriteNames.Kitchen.SalamiSlice, Icon, Own("salami-slice"));
        yield return Sprite(SpriteNames.Kitchen.HamSlice, Icon, Own("ham-slice"));
        yield return Sprite(SpriteNames.Kitchen.Bowl, 256, 192, Own("bowl"));
        yield return Sprite(SpriteNames.Kitchen.BowlFront, 256, 192, Own("bowl-front"));
        yield return Sprite(SpriteNames.Kitchen.Pan, 320, 200, Own("pan"));
        yield return Sprite(SpriteNames.Kitchen.Oven, 320, 320, Own("oven"));
        yield return Sprite(SpriteNames.Kitchen.PizzaBox, Large, Own("pizza-box"));
        yield return Sprite(SpriteNames.Kitchen.RollingPin, 256, 96, Own("rolling-pin"));
        yield return Sprite(SpriteNames.Kitchen.Knife, Icon, Emoji("kitchen-knife"));
        yield return Sprite(SpriteNames.Kitchen.Spoon, Icon, Emoji("spoon"));
        yield return Sprite(SpriteNames.Kitchen.Whisk, Icon, Own("whisk"));
        yield return Sprite(SpriteNames.Kitchen.PizzaCutter, Icon, Own("pizza-cutter"));
        yield return Sprite(SpriteNames.Kitchen.Spatula, Icon, Own("spatula"));
    }

    private static IEnumerable<SpriteSpec> Delivery()
    {
        // The scooter faces right (the way the road runs) and carries a pizza box.
        yield return Sprite(SpriteNames.Delivery.Scooter, Large, Emoji("motor-scooter") with { FlipX = true }, Own("pizza-box", new Box(0.12f, 0.16f, 0.3f, 0.3f)) with { RotationDegrees = -8f });
        yield return Sprite(SpriteNames.Delivery.Van, Large, Emoji("delivery-truck") with { FlipX = true });
        yield return Sprite(SpriteNames.Delivery.House, Large, Emoji("house-with-garden"));
        foreach (var id in Enum.GetValues<BiomeId>())
        {
            yield return Sprite(SpriteNames.Delivery.Background(id), 960, 540, Landscapes.Background(id));
            yield return Sprite(SpriteNames.Delivery.Road(id), 960, 160, Landscapes.Road(id));
        }
        foreach (var id in Enum.GetValues<ObstacleId>()) yield return Obstacle(id);
    }

    private static SpriteSpec Obstacle(ObstacleId id)
    {
        var n = SpriteNames.Delivery.Obstacle(id);
        return id switch
        {
            ObstacleId.Stone => Sprite(n, Icon, Emoji("rock")),
            ObstacleId.Log => Sprite(n, Icon, Emoji("wood")),
            ObstacleId.Rabbits => Sprite(n, Icon, Emoji("rabbit", new Box(0.0f, 0.1f, 0.6f, 0.6f)), Emoji("rabbit", new Box(0.42f, 0.36f, 0.56f, 0.56f)) with { FlipX = true }),
            ObstacleId.PineCones => Sprite(n, Icon, Own("pine-cone", new Box(0.05f, 0.1f, 0.5f, 0.5f)) with { RotationDegrees = -30f },
                Own("pine-cone", new Box(0.45f, 0.05f, 0.5f, 0.5f)) with { RotationDegrees = 25f }, Own("pine-cone", new Box(0.25f, 0.42f, 0.55f, 0.55f)) with { RotationDegrees = 80f }),
            ObstacleId.Squirrel => Sprite(n, Icon, Emoji("chipmunk")),
            ObstacleId.SnowDrift => Sprite(n, Icon, Own("snow-drift", Padded)),
            ObstacleId.ActionBees => Sprite(n, Icon, Emoji("honeybee", Box.Around(0.32f, 0.34f, 0.5f)), Emoji("honeybee", Box.Around(0.72f, 0.42f, 0.42f)) with { FlipX = true }, Emoji("honeybee", Box.Around(0.48f, 0.74f, 0.44f))),
            ObstacleId.ActionSnowTree => Sprite(n, Icon, Emoji("evergreen-tree") with { ColorMatrix = ColorMatrices.Lighten(0.45f) }, Emoji("snowflake", Box.Around(0.78f, 0.2f, 0.3f))),
            ObstacleId.ActionWheel => Sprite(n, Icon, Emoji("wheel")),
            ObstacleId.ActionBridge => Sprite(n, 256, 128, Own("bridge")),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no picture for this obstacle"),
        };
    }

    private static Layer RoundButtonFace(string fill, string dark, string light, string icon) =>
        Own("button-round", null, ("FILL", fill), ("DARK", dark), ("LIGHT", light), ("ICON", icon));

    private static IEnumerable<SpriteSpec> Ui()
    {
        const string green = "#5fc44a", greenDark = "#2f8a2a", greenLight = "#d2f7a8";
        yield return Sprite(SpriteNames.Ui.ButtonPlay, Icon, RoundButtonFace(green, greenDark, greenLight, "<path d=\"M50 36 L94 62 L50 88 Z\"/>"));
        yield return Sprite(SpriteNames.Ui.ButtonRound, Icon, RoundButtonFace("#ffa53a", "#c4621f", "#ffe0a0", ""));
        yield return Sprite(SpriteNames.Ui.ButtonSquare, Icon, Own("button-square", null, ("FILL", "#ffa53a"), ("DARK", "#c4621f"), ("LIGHT", "#ffe0a0")));
        yield return Sprite(SpriteNames.Ui.ButtonBack, Icon, RoundButtonFace("#4aa8e8", "#23679c", "#c8ecff", "<path d=\"M36 62 L66 34 V50 H90 V74 H66 V90 Z\"/>"));
        yield return Sprite(SpriteNames.Ui.ButtonClose, Icon, RoundButtonFace("#f05a4a", "#a8322a", "#ffc8bc",
            "<path d=\"M44 42 L84 82 M84 42 L44 82\" fill=\"none\" stroke-width=\"22\"/><path d=\"M44 42 L84 82 M84 42 L44 82\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"13\"/>"));
        yield return Sprite(SpriteNames.Ui.ButtonOk, Icon, RoundButtonFace(green, greenDark, greenLight,
            "<path d=\"M38 62 L56 80 L90 44\" fill=\"none\" stroke-width=\"22\"/><path d=\"M38 62 L56 80 L90 44\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"13\"/>"));
        yield return Sprite(SpriteNames.Ui.Panel, Icon, Own("panel", null, ("FILL", "#fff6e6"), ("LINE", "#e39a4a")));
        yield return Sprite(SpriteNames.Ui.PopupFrame, Large, Own("popup-frame"));
        yield return Sprite(SpriteNames.Ui.ProgressBarFrame, 256, 64, Own("progress-frame"));
        yield return Sprite(SpriteNames.Ui.ProgressBarFill, 256, 48, Own("progress-fill"));
        yield return Sprite(SpriteNames.Ui.HintHand, Icon, Emoji("backhand-index-pointing-up-default"));
        yield return Sprite(SpriteNames.Ui.Star, Icon, Emoji("star"));
        yield return Sprite(SpriteNames.Ui.Gear, Icon, Emoji("gear"));
        yield return Sprite(SpriteNames.Ui.SoundOn, Icon, Emoji("speaker-high-volume"));
        yield return Sprite(SpriteNames.Ui.SoundOff, Icon, Emoji("muted-speaker"));
        yield return Sprite(SpriteNames.Ui.Lock, Icon, Emoji("locked"));
    }
}
