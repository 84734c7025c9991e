/*
 * Lists the sprites of the kitchen, the delivery road, the friends and the general interface.
 * Kitchen, Delivery, Ui and PopupIcons are iterators that build a spec when it is asked for;
 * Delivery calls Obstacle for each obstacle id, and Ui ends by passing on PopupIcons. Round
 * buttons share RoundButtonFace, which puts a piece of SVG text, such as the glyph constants
 * below, into one button drawing. The kitchen's dough and sauces use the same coloured layers as
 * the pizza pictures, so both keep one look.
 */
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>
    /// Gives one friend's large picture and throws for an id without an arm, so a new FriendId
    /// needs an entry here.
    /// </summary>
    private static SpriteSpec Friend(FriendId id)
    {
        var n = GameplaySprites.Friend(id);
        // Layers are painted in the order given, and the composed friends rely on it. The parka's
        // hood goes behind the face and its fur goes over it; the girl covers the top of the
        // mermaid's tail, where their boxes overlap from 0.30 to 0.52; the second, smaller wolf
        // stands in front of the first.
        return id switch
        {
            FriendId.Wolfes => Sprite(n, Large, Emoji("wolf", new Box(0.02f, 0.02f, 0.74f, 0.74f)), Emoji("wolf", new Box(0.46f, 0.44f, 0.52f, 0.52f))),
            FriendId.Penguin => Sprite(n, Large, Emoji("penguin")),
            FriendId.Panda => Sprite(n, Large, Emoji("panda")),
            // A yeti: the gorilla in snowy fur.
            FriendId.HimalayanGrolm => Sprite(n, Large, Emoji("gorilla") with { ColorMatrix = GrolmFur }),
            FriendId.ZurlaEskimo => Sprite(n, Large, Own("parka-hood"), Emoji("person-medium", new Box(0.2f, 0.12f, 0.6f, 0.6f)), Own("parka-fur", new Box(0.07f, 0.03f, 0.86f, 0.86f))),
            FriendId.LittleMermaid => Sprite(n, Large, Own("mermaid-tail", new Box(0.1f, 0.3f, 0.7f, 0.7f)), Emoji("girl-default", new Box(0.12f, 0.0f, 0.52f, 0.52f)), Emoji("spiral-shell", Box.Around(0.84f, 0.84f, 0.26f))),
            // A she-yeti: lavender fur and a flower.
            FriendId.SheGrolm => Sprite(n, Large, Emoji("gorilla") with { ColorMatrix = ColorMatrices.Duotone((0.36f, 0.20f, 0.46f), (1.00f, 0.90f, 0.98f)) }, Emoji("hibiscus", Box.Around(0.30f, 0.16f, 0.30f))),
            FriendId.SantaClaus => Sprite(n, Large, Emoji("santa-claus-default")),
            FriendId.Tiger => Sprite(n, Large, Emoji("tiger-face")),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no picture for this friend"),
        };
    }

    /// <summary>A scissors blade with its handle; the front blade is the back one turned over, in its own colours.</summary>
    private static Layer ScissorsBlade(string handle, string handleDark) => Own("scissors-blade", null, ("HANDLE", handle), ("HANDLE_DARK", handleDark));

    private static IEnumerable<SpriteSpec> Kitchen()
    {
        // KitchenWall supplies the size together with the layers, so the two can't drift apart in
        // this list.
        yield return Sprite(SpriteNames.Kitchen.Background, KitchenWall.Width, KitchenWall.Height, KitchenWall.Layers());
        yield return Sprite(SpriteNames.Kitchen.PizzaBaseRaw, Large, BaseRaw());
        // The same layer ComposedPizza starts with, so the pizza on the table matches the finished
        // picture.
        yield return Sprite(SpriteNames.Kitchen.PizzaBaseBaked, Large, BaseBaked());
        // The crusts are drawn from the same pizza-base as the full bases and at the same size, so
        // their rims coincide when one is laid over the other.
        yield return Sprite(SpriteNames.Kitchen.CrustRaw, Large, CrustRaw());
        yield return Sprite(SpriteNames.Kitchen.CrustBaked, Large, CrustBaked());
        yield return Sprite(SpriteNames.Kitchen.DoughBall, Large, Own("dough-ball"));
        // Tomato, cream and tomato cream have kitchen sprites. Barbecue has none here and is used
        // for the BBQ pizza's picture.
        yield return Sprite(SpriteNames.Kitchen.SauceTomato, Large, SauceLayer(Sauce.Tomato));
        yield return Sprite(SpriteNames.Kitchen.SauceCream, Large, SauceLayer(Sauce.Cream));
        yield return Sprite(SpriteNames.Kitchen.SauceTomatoCream, Large, SauceLayer(Sauce.TomatoCream));
        yield return Sprite(SpriteNames.Kitchen.CheeseLayer, Large, Own("cheese-layer"));
        // Naming the drawing argument skips the box and swaps the shape alone: the tree pizza
        // keeps the round one's colours, raw and baked.
        yield return Sprite(SpriteNames.Kitchen.TreeBaseRaw, Large, BaseRaw(drawing: "pizza-tree"));
        yield return Sprite(SpriteNames.Kitchen.TreeBaseBaked, Large, BaseBaked(drawing: "pizza-tree"));
        yield return Sprite(SpriteNames.Kitchen.TreeSauceTomato, Large, SauceLayer(Sauce.Tomato, drawing: "sauce-tree"));
        yield return Sprite(SpriteNames.Kitchen.TreeSauceCream, Large, SauceLayer(Sauce.Cream, drawing: "sauce-tree"));
        yield return Sprite(SpriteNames.Kitchen.TreeSauceTomatoCream, Large, SauceLayer(Sauce.TomatoCream, drawing: "sauce-tree"));
        // Like the round cheese, a drawing with its own colours, so it takes no values from this
        // table.
        yield return Sprite(SpriteNames.Kitchen.TreeCheeseLayer, Large, Own("cheese-tree"));
        yield return Sprite(SpriteNames.Kitchen.SalamiSlice, Icon, Own("salami-slice"));
        yield return Sprite(SpriteNames.Kitchen.HamSlice, Icon, Own("ham-slice"));
        yield return Sprite(SpriteNames.Kitchen.Bowl, 256, 192, Own("bowl"));
        // Same size as Bowl, so the front can be laid over the whole bowl and line up. Change the
        // two sizes together; Bucket and BucketFront form the same kind of pair.
        yield return Sprite(SpriteNames.Kitchen.BowlFront, 256, 192, Own("bowl-front"));
        yield return Sprite(SpriteNames.Kitchen.Pan, 320, 200, Own("pan"));
        yield return Sprite(SpriteNames.Kitchen.Flame, Icon, Emoji("fire"));
        yield return Sprite(SpriteNames.Kitchen.FireButton, Icon, Emoji("control-knobs"));
        yield return Sprite(SpriteNames.Kitchen.Oven, 320, 320, Own("oven"));
        // The same 352 square as PizzaBoxOpen, and as wide as PizzaBoxLid, which keeps the closed
        // and open box at one scale.
        yield return Sprite(SpriteNames.Kitchen.PizzaBox, 352, 352, Own("pizza-box"));
        yield return Sprite(SpriteNames.Kitchen.RollingPin, 256, 96, Own("rolling-pin"));
        yield return Sprite(SpriteNames.Kitchen.Knife, Icon, Emoji("kitchen-knife"));
        yield return Sprite(SpriteNames.Kitchen.Spoon, Icon, Emoji("spoon"));
        yield return Sprite(SpriteNames.Kitchen.Whisk, Icon, Own("whisk"));
        yield return Sprite(SpriteNames.Kitchen.PizzaCutter, Icon, Own("pizza-cutter"));
        yield return Sprite(SpriteNames.Kitchen.Spatula, Icon, Own("spatula"));
        yield return Sprite(SpriteNames.Kitchen.Bucket, Large, Own("bucket"));
        yield return Sprite(SpriteNames.Kitchen.BucketFront, Large, Own("bucket-front"));
        yield return Sprite(SpriteNames.Kitchen.Table, 1200, 200, Own("table"));
        yield return Sprite(SpriteNames.Kitchen.Device, 400, 320, Own("device"));
        yield return Sprite(SpriteNames.Kitchen.Egg, Icon, Emoji("egg"));
        yield return Sprite(SpriteNames.Kitchen.EggShellLeft, Icon, Own("egg-shell"));
        // The left shell mirrored, so both halves follow one drawing.
        yield return Sprite(SpriteNames.Kitchen.EggShellRight, Icon, Own("egg-shell") with { FlipX = true });
        yield return Sprite(SpriteNames.Kitchen.EggYolk, Icon, Own("egg-yolk"));
        yield return Sprite(SpriteNames.Kitchen.ScissorsBackBlade, 256, 128, ScissorsBlade("#ff8a3d", "#c45a14"));
        // The half turn and the mirror together flip the blade upside down without swapping left
        // and right, so the handle stays at the same end as the back blade's.
        yield return Sprite(SpriteNames.Kitchen.ScissorsFrontBlade, 256, 128, ScissorsBlade("#ffb347", "#c9771c") with { FlipX = true, RotationDegrees = 180f });
        // The packs reuse the drawings of the ingredient icons at the large size, so a change to
        // one of those drawings shows in both places.
        yield return Sprite(SpriteNames.Kitchen.YeastPack, Large, Own("yeast"));
        yield return Sprite(SpriteNames.Kitchen.BakingPowderPack, Large, Own("baking-powder"));
        yield return Sprite(SpriteNames.Kitchen.SaltPack, Large, Own("salt-pack"));
        yield return Sprite(SpriteNames.Kitchen.PackStrip, 256, 64, Own("pack-strip"));
        yield return Sprite(SpriteNames.Kitchen.CutArrow, Icon, Own("cut-arrow"));
        yield return Sprite(SpriteNames.Kitchen.OilBottle, Large, Own("oil-bottle"));
        yield return Sprite(SpriteNames.Kitchen.OilBottleCap, 64, 64, Own("oil-cap"));
        yield return Sprite(SpriteNames.Kitchen.Jar, Large, Own("jar"));
        yield return Sprite(SpriteNames.Kitchen.JarLid, 128, 64, Own("jar-lid"));
        yield return Sprite(SpriteNames.Kitchen.Can, Large, Own("can"));
        yield return Sprite(SpriteNames.Kitchen.CanLid, 256, 96, Own("can-lid"));
        yield return Sprite(SpriteNames.Kitchen.CanOpener, 256, 128, Own("can-opener"));
        // Full, then two thirds, one third, empty: the sauce's top from y 60 down to below the bottom.
        for (int i = 0; i < SpriteNames.Kitchen.SqueezeStages.Count; i++)
            yield return Sprite(SpriteNames.Kitchen.SqueezeStages[i], Large, Own("squeeze-tube", null, ("FILL", (60 + i * 54).ToString())));
    }

    /// <summary>
    /// After the vehicles and the house come a background and a road for each biome and then the
    /// obstacles, taken from the enums, so a new value reaches the helpers without a change here.
    /// </summary>
    private static IEnumerable<SpriteSpec> Delivery()
    {
        // The scooter faces right (the way the road runs) and carries a pizza box.
        yield return Sprite(SpriteNames.Delivery.Scooter, Large, Emoji("motor-scooter") with { FlipX = true }, Own("pizza-box", new Box(0.12f, 0.16f, 0.3f, 0.3f)) with { RotationDegrees = -8f });
        // Mirrored like the scooter, so that both vehicles face the way the road runs.
        yield return Sprite(SpriteNames.Delivery.Van, Large, Emoji("delivery-truck") with { FlipX = true });
        yield return Sprite(SpriteNames.Delivery.House, Large, Emoji("house-with-garden"));
        foreach (var id in Enum.GetValues<BiomeId>())
        {
            // Background and road share a width of 960 pixels, and Landscapes builds the layers
            // for both.
            yield return Sprite(GameplaySprites.Delivery.Background(id), 960, 540, Landscapes.Background(id));
            yield return Sprite(GameplaySprites.Delivery.Road(id), 960, 160, Landscapes.Road(id));
        }
        foreach (var id in Enum.GetValues<ObstacleId>()) yield return Obstacle(id);
    }

    /// <summary>
    /// Gives one obstacle's picture. An id without an arm throws, which ends Delivery's listing at
    /// that point.
    /// </summary>
    private static SpriteSpec Obstacle(ObstacleId id)
    {
        var n = GameplaySprites.Delivery.Obstacle(id);
        // Obstacles are icon sized except the bridge, which is 256 by 128. The groups place one
        // drawing several times with small turns or mirrors, so that the copies don't look alike:
        // the second rabbit and the second bee face the other way, and the three cones turn by
        // -30, 25 and 80 degrees.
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

    /// <summary>
    /// The icon is SVG text for the button's 128 unit drawing, where glyphs are centred near (64,
    /// 62). A shape that sets no fill or stroke inherits it from the element it lands in. An empty
    /// string gives a blank face, which other lists cover with an emoji layer. All four arguments
    /// are strings, so a swapped colour still compiles.
    /// </summary>
    private static Layer RoundButtonFace(string fill, string dark, string light, string icon) =>
        Own("button-round", null, ("FILL", fill), ("DARK", dark), ("LIGHT", light), ("ICON", icon));

    /// <summary>
    /// Gives the general buttons, frames and signs, then the popup icons.
    /// </summary>
    private static IEnumerable<SpriteSpec> Ui()
    {
        // One green set for play, OK and the picked round button, so these stay in step.
        const string green = "#5fc44a", greenDark = "#2f8a2a", greenLight = "#d2f7a8";
        // The triangle spans 50 to 94, which looks off centre to the right, but its centre of mass
        // is at (50 + 94 + 50) / 3, about 65, so it looks balanced on the face.
        yield return Sprite(SpriteNames.Ui.ButtonPlay, Icon, RoundButtonFace(green, greenDark, greenLight, "<path d=\"M50 36 L94 62 L50 88 Z\"/>"));
        yield return Sprite(SpriteNames.Ui.ButtonRound, Icon, RoundButtonFace("#ffa53a", "#c4621f", "#ffe0a0", ""));
        yield return Sprite(SpriteNames.Ui.ButtonRoundPicked, Icon, RoundButtonFace(green, greenDark, greenLight, ""));
        // Takes ButtonRound's three colours, repeated by hand, so recolour both together. This
        // drawing gets no ICON value.
        yield return Sprite(SpriteNames.Ui.ButtonSquare, Icon, Own("button-square", null, ("FILL", "#ffa53a"), ("DARK", "#c4621f"), ("LIGHT", "#ffe0a0")));
        yield return Sprite(SpriteNames.Ui.ButtonBack, Icon, RoundButtonFace("#4aa8e8", "#23679c", "#c8ecff", "<path d=\"M36 62 L66 34 V50 H90 V74 H66 V90 Z\"/>"));
        // The cross is drawn twice: 22 wide in the inherited stroke colour, then 13 wide in white
        // on top, which leaves an outline of 4.5 on each side. The order matters, as the wide
        // stroke would otherwise hide the white one.
        yield return Sprite(SpriteNames.Ui.ButtonClose, Icon, RoundButtonFace("#f05a4a", "#a8322a", "#ffc8bc",
            "<path d=\"M44 42 L84 82 M84 42 L44 82\" fill=\"none\" stroke-width=\"22\"/><path d=\"M44 42 L84 82 M84 42 L44 82\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"13\"/>"));
        // Outlined like the cross. The "none" fill is needed because SVG fills even an open path,
        // which would turn the tick into a triangle.
        yield return Sprite(SpriteNames.Ui.ButtonOk, Icon, RoundButtonFace(green, greenDark, greenLight,
            "<path d=\"M38 62 L56 80 L90 44\" fill=\"none\" stroke-width=\"22\"/><path d=\"M38 62 L56 80 L90 44\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"13\"/>"));
        yield return Sprite(SpriteNames.Ui.Panel, Icon, Own("panel", null, ("FILL", "#fff6e6"), ("LINE", "#e39a4a")));
        yield return Sprite(SpriteNames.Ui.PopupFrame, Large, Own("popup-frame"));
        yield return Sprite(SpriteNames.Ui.ProgressBarFrame, 256, 64, Own("progress-frame"));
        yield return Sprite(SpriteNames.Ui.ProgressBarFill, 256, 48, Own("progress-fill"));
        yield return Sprite(SpriteNames.Ui.HintHand, Icon, Emoji("backhand-index-pointing-up-default"));
        yield return Sprite(SpriteNames.Ui.Star, Icon, Emoji("star"));
        // Our own star: the emoji's soft glow turns to a blur when it is baked this large.
        yield return Sprite(SpriteNames.Ui.StarBig, Large, Own("star-big"));
        yield return Sprite(SpriteNames.Ui.Gear, Icon, Emoji("gear"));
        yield return Sprite(SpriteNames.Ui.SoundOn, Icon, Emoji("speaker-high-volume"));
        yield return Sprite(SpriteNames.Ui.SoundOff, Icon, Emoji("muted-speaker"));
        yield return Sprite(SpriteNames.Ui.Lock, Icon, Emoji("locked"));
        // An iterator can't return another sequence whole, so the popup icons are passed on one by
        // one.
        foreach (var icon in PopupIcons()) yield return icon;
    }

    // White glyphs on candy faces: bright while a switch is on, grey with a red bar while it is off.
    private const string NoteGlyph = "<rect x=\"50\" y=\"40\" width=\"9\" height=\"46\"/><rect x=\"82\" y=\"32\" width=\"9\" height=\"46\"/>" +
        "<path d=\"M50 40 L91 30 V44 L50 54 Z\"/><ellipse cx=\"46\" cy=\"86\" rx=\"13\" ry=\"10\"/><ellipse cx=\"78\" cy=\"78\" rx=\"13\" ry=\"10\"/>";
    /// <summary>
    /// The body is a plain shape, while the sound waves are strokes and get their outline by
    /// drawing the same arcs twice, 14 wide and then 7 in white, which leaves 3.5 on each side. The
    /// two copies of the path must stay identical.
    /// </summary>
    private const string SpeakerGlyph = "<path d=\"M30 50 H46 L68 32 V92 L46 74 H30 Z\"/>" +
        "<path d=\"M80 48 A18 18 0 0 1 80 76 M88 38 A32 32 0 0 1 88 86\" fill=\"none\" stroke-width=\"14\"/><path d=\"M80 48 A18 18 0 0 1 80 76 M88 38 A32 32 0 0 1 88 86\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"7\"/>";
    /// <summary>
    /// A speech bubble with three dots at 46, 64 and 82, evenly spaced about the middle of the
    /// bubble. The dots carry their own purple, so they keep it on the pink face and on the grey
    /// one.
    /// </summary>
    private const string VoiceGlyph = "<path d=\"M36 38 H92 A10 10 0 0 1 102 48 V72 A10 10 0 0 1 92 82 H62 L44 98 V82 H36 A10 10 0 0 1 26 72 V48 A10 10 0 0 1 36 38 Z\"/>" +
        "<circle cx=\"46\" cy=\"60\" r=\"6\" fill=\"#8a5cd0\" stroke=\"none\"/><circle cx=\"64\" cy=\"60\" r=\"6\" fill=\"#8a5cd0\" stroke=\"none\"/><circle cx=\"82\" cy=\"60\" r=\"6\" fill=\"#8a5cd0\" stroke=\"none\"/>";
    /// <summary>
    /// The zigzags mirror each other about x 64: 38 and 30 on the left answer 90 and 98 on the
    /// right. They are single strokes without a colour, so they take the inherited one and not
    /// white.
    /// </summary>
    private const string VibrationGlyph = "<rect x=\"48\" y=\"32\" width=\"32\" height=\"60\" rx=\"8\"/><rect x=\"54\" y=\"40\" width=\"20\" height=\"38\" rx=\"3\" fill=\"#bfe6ff\"/>" +
        "<path d=\"M38 44 L30 53 L38 62 L30 71 L38 80 M90 44 L98 53 L90 62 L98 71 L90 80\" fill=\"none\" stroke-width=\"7\"/>";
    /// <summary>
    /// A circle of radius 32 about (64, 62). The two side parallels lie 16 from the centre, where
    /// the circle is about 27.7 wide on each side, hence their ends at 36 and 92. Moving or
    /// resizing the circle means working these out again.
    /// </summary>
    private const string GlobeGlyph = "<circle cx=\"64\" cy=\"62\" r=\"32\"/>" +
        "<path d=\"M32 62 H96 M36 46 H92 M36 78 H92 M64 30 C46 44 46 80 64 94 M64 30 C82 44 82 80 64 94\" fill=\"none\" stroke=\"#23679c\" stroke-width=\"4\"/>";
    /// <summary>
    /// The red triangle turns its stroke off so that it doesn't inherit an outline.
    /// </summary>
    private const string VideoGlyph = "<rect x=\"24\" y=\"36\" width=\"80\" height=\"54\" rx=\"10\"/><path d=\"M56 48 L80 63 L56 78 Z\" fill=\"#f05a4a\" stroke=\"none\"/>";
    /// <summary>
    /// Three arcs of radius 52, 36 and 18 over a dot, each drawn 16 wide and then 8 in white, so an
    /// outline of 4 shows on both sides.
    /// </summary>
    private const string SignalGlyph = "<path d=\"M28 58 A52 52 0 0 1 100 58 M40 70 A36 36 0 0 1 88 70 M52 82 A18 18 0 0 1 76 82\" fill=\"none\" stroke-width=\"16\"/>" +
        "<path d=\"M28 58 A52 52 0 0 1 100 58 M40 70 A36 36 0 0 1 88 70 M52 82 A18 18 0 0 1 76 82\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"8\"/><circle cx=\"64\" cy=\"92\" r=\"7\"/>";
    /// <summary>
    /// Goes after a glyph in the icon text, since SVG paints later shapes on top. It runs through
    /// (64, 62), the glyphs' centre, and its 10 wide red stroke lies on an 18 wide one that
    /// outlines it.
    /// </summary>
    private const string OffBar = "<path d=\"M34 32 L94 92\" fill=\"none\" stroke-width=\"18\"/><path d=\"M34 32 L94 92\" fill=\"none\" stroke=\"#f05a4a\" stroke-width=\"10\"/>";

    /// <summary>
    /// The switches come as on and off pairs built from the same glyph constant, so the two states
    /// differ in the face's colours and the bar, and the sign does not jump when one replaces the
    /// other.
    /// </summary>
    private static IEnumerable<SpriteSpec> PopupIcons()
    {
        // One grey set for the off states, so a switch that is off looks the same whatever colour
        // it has when on.
        const string grey = "#b9b4ae", greyDark = "#7d7670", greyLight = "#ece8e2";
        const string purple = "#9b6ee0", purpleDark = "#5d3a9c", purpleLight = "#e6d6ff";
        yield return Sprite(SpriteNames.PopupIcons.MusicOn, Icon, RoundButtonFace(purple, purpleDark, purpleLight, NoteGlyph));
        yield return Sprite(SpriteNames.PopupIcons.MusicOff, Icon, RoundButtonFace(grey, greyDark, greyLight, NoteGlyph + OffBar));
        yield return Sprite(SpriteNames.PopupIcons.SoundsOn, Icon, RoundButtonFace("#ffa53a", "#c4621f", "#ffe0a0", SpeakerGlyph));
        yield return Sprite(SpriteNames.PopupIcons.SoundsOff, Icon, RoundButtonFace(grey, greyDark, greyLight, SpeakerGlyph + OffBar));
        yield return Sprite(SpriteNames.PopupIcons.VoiceOn, Icon, RoundButtonFace("#ff8fb4", "#c04d77", "#ffe0ea", VoiceGlyph));
        yield return Sprite(SpriteNames.PopupIcons.VoiceOff, Icon, RoundButtonFace(grey, greyDark, greyLight, VoiceGlyph + OffBar));
        yield return Sprite(SpriteNames.PopupIcons.VibrationOn, Icon, RoundButtonFace("#4aa8e8", "#23679c", "#c8ecff", VibrationGlyph));
        yield return Sprite(SpriteNames.PopupIcons.VibrationOff, Icon, RoundButtonFace(grey, greyDark, greyLight, VibrationGlyph + OffBar));
        yield return Sprite(SpriteNames.PopupIcons.Languages, Icon, RoundButtonFace("#5fc4c0", "#2a8a86", "#d2f7f4", GlobeGlyph));
        yield return Sprite(SpriteNames.PopupIcons.Video, Icon, RoundButtonFace("#ffa53a", "#c4621f", "#ffe0a0", VideoGlyph));
        // Carries the bar but keeps a blue face: it is a sign and has no on state in this list, so
        // the grey of the switches is not used.
        yield return Sprite(SpriteNames.PopupIcons.NoSignal, Icon, RoundButtonFace("#4aa8e8", "#23679c", "#c8ecff", SignalGlyph + OffBar));
    }
}
