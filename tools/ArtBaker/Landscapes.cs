/*
 * Builds layers, not pixels: Background returns a back-to-front array and Road a single layer,
 * each picked by a switch on the biome that throws for an id without an arm. The helpers turn
 * pixel positions into the fractional boxes a Layer holds, and pass colours as token pairs that
 * are substituted in the SVG text before parsing. A new biome needs an arm in both methods.
 */
using PizzaKitchen.Game.Gameplay.Delivery;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>
/// The backgrounds and road chunks of the delivery landscapes: one of two coloured scenery drawings
/// (hills, or a waterside) with emoji scenery standing on it. Positions are in 1x pixels of the
/// 960x540 picture; things stand on their bottom centre. The ride shows x 100-860 of it at 16:9 and
/// 195-765 at 4:3, y 57-483 (a sky picture's top at 65 or lower): above y 140 the back arrow takes x 110-270 and the music switch 690-850,
/// so suns and clouds keep to x 290-670.
/// </summary>
public static class Landscapes
{
    /// <summary>
    /// Divisors that turn picture pixels into the fractions of a Box: x 480 becomes 0.5. They are
    /// floats, so a quotient such as 340 / H keeps its value of about 0.63 instead of dropping to
    /// 0.
    /// </summary>
    private const float W = 960f, H = 540f;

    /// <summary>
    /// Spread into the colours of every biome that is not a winter one. Both scenery drawings take
    /// these two sky tokens, so one pair serves Hills and Waterside alike.
    /// </summary>
    private static readonly (string, string)[] SummerSky = [("SKY_TOP", "#6ec6f5"), ("SKY_BOTTOM", "#d8f1ff")];
    /// <summary>
    /// The same two tokens for the three winter biomes, so a landscape changes its sky by spreading
    /// the other array.
    /// </summary>
    private static readonly (string, string)[] WinterSky = [("SKY_TOP", "#9fc4e8"), ("SKY_BOTTOM", "#eef6ff")];

    /// <summary>
    /// Callers give the sky pair plus FAR, NEAR and GROUND. Rasteriser.Load reports an SVG that
    /// still contains "{{" after substitution, so a forgotten token stops the bake.
    /// </summary>
    private static Layer Hills(params (string, string)[] colours) => Own("landscape", null, colours);
    /// <summary>
    /// Takes five colours besides the sky: FAR, WATER_FAR, WATER_NEAR, GROUND and SHORE. It is
    /// given no NEAR, so moving a biome between the two drawings means changing its colour list
    /// too.
    /// </summary>
    private static Layer Waterside(params (string, string)[] colours) => Own("waterside", null, colours);

    /// <summary>An emoji standing with its bottom centre at (x, y), <paramref name="size"/> pixels tall.</summary>
    private static Layer On(string emoji, float x, float y, float size) =>
        Emoji(emoji, new Box((x - size / 2f) / W, (y - size) / H, size / W, size / H));

    /// <summary>A mountain of our own standing like <see cref="On"/>; its foot takes the far hills' colour.</summary>
    private static Layer Mountain(float x, float y, float size, string foot, bool snowy) =>
        Own("mountain", new Box((x - size / 2f) / W, (y - size) / H, size / W, size / H),
            ("ROCK_TOP", snowy ? "#a9b4c8" : "#b08a74"), ("ROCK", snowy ? "#8a97ad" : "#8e6a58"), ("SHADE", snowy ? "#6c7890" : "#6e4e40"),
            ("SNOW", "#ffffff"), ("LINE", snowy ? "#5e6a82" : "#5a3e32"), ("FOOT", foot));

    /// <summary>
    /// Returns a copy with the lightening matrix set, replacing any matrix the layer had; its
    /// source and box stay the same. It is put on the winter evergreens only, so snowmen, animals
    /// and snowflakes keep their drawn colours.
    /// </summary>
    private static Layer Frosty(Layer l) => l with { ColorMatrix = ColorMatrices.Lighten(0.4f) };

    /// <summary>
    /// Array order is drawing order: the scenery comes first, then what stands on it, so in RailWay
    /// the rails lie under the cars. The rails span y 340 to 388 and the cars' bottoms are at 358,
    /// inside that band. On measures from the bottom centre: the Beach sun at (600, 175) with size
    /// 110 covers x 545 to 655 and y 65 to 175, a box starting at about (0.568, 0.120). Each
    /// Mountain's foot repeats the FAR colour of its own landscape, so change the two together.
    /// </summary>
    public static Layer[] Background(BiomeId id) => id switch
    {
        BiomeId.Beach =>
        [
            Waterside([.. SummerSky, ("FAR", "#9ad77a"), ("WATER_FAR", "#3cb6d8"), ("WATER_NEAR", "#7fdcec"), ("GROUND", "#f7dc9c"), ("SHORE", "#ffffff")]),
            On("sun-with-face", 600, 175, 110), On("cloud", 400, 155, 90), On("sailboat", 560, 360, 80),
            On("palm-tree", 110, 500, 200), On("palm-tree", 870, 480, 170), On("umbrella-on-ground", 320, 500, 120),
            On("spiral-shell", 480, 520, 50), On("crab", 700, 515, 60),
        ],
        BiomeId.Forest =>
        [
            Hills([.. SummerSky, ("FAR", "#7cc46a"), ("NEAR", "#5cae52"), ("GROUND", "#8bd06c")]),
            On("sun-behind-small-cloud", 560, 185, 120),
            On("evergreen-tree", 90, 380, 160), On("deciduous-tree", 230, 360, 150), On("evergreen-tree", 380, 350, 130),
            On("evergreen-tree", 600, 360, 150), On("deciduous-tree", 750, 380, 170), On("evergreen-tree", 900, 400, 160),
            On("mushroom", 160, 500, 50), On("evergreen-tree", 480, 470, 120), On("fallen-leaf", 820, 505, 40),
        ],
        BiomeId.Field =>
        [
            Hills([.. SummerSky, ("FAR", "#b5d96a"), ("NEAR", "#f2d064"), ("GROUND", "#9ed36a")]),
            On("sun-with-face", 600, 175, 110), On("cloud", 330, 145, 80), On("rainbow", 420, 250, 140),
            On("sunflower", 120, 500, 110), On("sunflower", 210, 480, 90), On("tulip", 700, 500, 70), On("blossom", 780, 510, 60),
            On("house-with-garden", 860, 400, 120), On("ewe", 520, 480, 80), On("butterfly", 330, 430, 50),
        ],
        BiomeId.Lake =>
        [
            Waterside([.. SummerSky, ("FAR", "#5cae52"), ("WATER_FAR", "#3f8fd0"), ("WATER_NEAR", "#6fb8ec"), ("GROUND", "#8bd06c"), ("SHORE", "#c9efb0")]),
            On("sun-with-face", 600, 165, 100), On("cloud", 380, 155, 90),
            On("evergreen-tree", 80, 290, 110), On("evergreen-tree", 170, 280, 90), On("evergreen-tree", 700, 290, 100), On("evergreen-tree", 620, 280, 80),
            On("duck", 420, 380, 70), On("swan", 620, 400, 80), On("canoe", 220, 370, 90),
            On("deciduous-tree", 900, 500, 150), On("frog", 120, 510, 50),
        ],
        BiomeId.River =>
        [
            Waterside([.. SummerSky, ("FAR", "#7cc46a"), ("WATER_FAR", "#4aa3d8"), ("WATER_NEAR", "#86cdf0"), ("GROUND", "#7cc46a"), ("SHORE", "#b6a58a")]),
            On("sun-behind-small-cloud", 420, 185, 120),
            On("deciduous-tree", 520, 290, 110), On("deciduous-tree", 760, 290, 120), On("evergreen-tree", 860, 290, 100),
            On("fish", 420, 400, 50), On("tropical-fish", 680, 380, 50),
            On("rock", 100, 500, 70), On("deciduous-tree", 860, 510, 160), On("seedling", 300, 505, 40),
        ],
        BiomeId.RailWay =>
        [
            Hills([.. SummerSky, ("FAR", "#8fd07a"), ("NEAR", "#6cbc5e"), ("GROUND", "#a6d97c")]),
            On("sun-with-face", 600, 165, 100), On("cloud", 380, 155, 90),
            Own("rails", new Box(0, 340 / H, 1, 48 / H)),
            On("railway-car", 330, 358, 100), On("railway-car", 430, 358, 100), On("locomotive", 540, 358, 110),
            On("deciduous-tree", 140, 390, 140), On("deciduous-tree", 860, 400, 150), On("tulip", 760, 510, 50),
        ],
        BiomeId.WinterForest =>
        [
            Hills([.. WinterSky, ("FAR", "#dcebf8"), ("NEAR", "#eef5fc"), ("GROUND", "#ffffff")]),
            On("cloud-with-snow", 560, 175, 110),
            Frosty(On("evergreen-tree", 100, 380, 170)), Frosty(On("evergreen-tree", 260, 360, 140)), Frosty(On("evergreen-tree", 420, 360, 120)),
            Frosty(On("evergreen-tree", 600, 370, 150)), Frosty(On("evergreen-tree", 880, 400, 180)),
            On("snowflake", 320, 130, 40), On("snowflake", 560, 200, 30), On("snowflake", 140, 220, 34), On("penguin", 720, 500, 70),
        ],
        BiomeId.WinterHills =>
        [
            Hills([.. WinterSky, ("FAR", "#c6dcf2"), ("NEAR", "#e6f0fa"), ("GROUND", "#ffffff")]),
            Mountain(330, 318, 200, "#c6dcf2", snowy: true), Mountain(620, 300, 180, "#c6dcf2", snowy: true),
            On("snowman", 820, 500, 130), Frosty(On("evergreen-tree", 110, 470, 120)),
            On("snowflake", 460, 120, 40), On("snowflake", 880, 180, 34), On("snowflake", 80, 140, 30),
        ],
        BiomeId.WinterSnowDrifts =>
        [
            Hills([.. WinterSky, ("FAR", "#d2e4f6"), ("NEAR", "#eaf3fc"), ("GROUND", "#ffffff")]),
            On("cloud-with-snow", 380, 165, 100), On("cloud", 580, 155, 90),
            Own("snow-drift", new Box(60 / W, 380 / H, 240 / W, 150 / H)), Own("snow-drift", new Box(620 / W, 360 / H, 300 / W, 170 / H)),
            Frosty(On("evergreen-tree", 420, 390, 140)), Frosty(On("evergreen-tree", 520, 380, 110)),
            Frosty(On("evergreen-tree", 120, 330, 110)), On("polar-bear", 560, 470, 110), On("snowman", 900, 400, 90),
            On("snowflake", 470, 200, 30), On("snowflake", 880, 240, 30),
        ],
        BiomeId.Hills =>
        [
            Hills([.. SummerSky, ("FAR", "#8ccf6a"), ("NEAR", "#6ab85a"), ("GROUND", "#98d872")]),
            Mountain(600, 300, 200, "#8ccf6a", snowy: false), On("sun-with-face", 330, 165, 100), On("cloud", 470, 145, 80),
            On("deciduous-tree", 300, 370, 120), On("ewe", 520, 420, 70), On("ewe", 600, 430, 56),
            On("deciduous-tree", 880, 470, 150), On("blossom", 120, 505, 50), On("four-leaf-clover", 200, 510, 40),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no landscape"),
    };

    /// <summary>
    /// One drawing serves every biome and only its six colours differ. The tuples are filled by
    /// position and all parts are strings, so two swapped colours still compile: in Lake the fifth,
    /// "#ffd54f", is the Line. Verge repeats the GROUND of the same biome's Background, except in
    /// Forest and WinterHills.
    /// </summary>
    public static Layer Road(BiomeId id)
    {
        (string Verge, string VergeDark, string Road, string Kerb, string Line, string Speck) c = id switch
        {
            BiomeId.Beach => ("#f7dc9c", "#e8c67a", "#8c8f99", "#ffffff", "#ffffff", "#a3a6b0"),
            BiomeId.Forest => ("#6cbc5e", "#4f9a45", "#b58a5a", "#8a6238", "#f2dcb2", "#9a7248"),
            BiomeId.Field => ("#9ed36a", "#7fb84f", "#c79a62", "#9a7040", "#f7e6c4", "#ad8450"),
            BiomeId.Lake => ("#8bd06c", "#6cb055", "#7d8190", "#e6e6e6", "#ffd54f", "#939aa8"),
            BiomeId.River => ("#7cc46a", "#5ea652", "#9a9488", "#d8d2c4", "#ffffff", "#b2ab9c"),
            BiomeId.RailWay => ("#a6d97c", "#88be60", "#767a86", "#f0f0f0", "#ffd54f", "#8c909c"),
            BiomeId.WinterForest => ("#ffffff", "#dce9f6", "#8e9bb0", "#f4f8ff", "#ffffff", "#dfe8f4"),
            BiomeId.WinterHills => ("#f4f8ff", "#d2e2f4", "#95a2b6", "#ffffff", "#ffffff", "#e2eaf6"),
            BiomeId.WinterSnowDrifts => ("#ffffff", "#d6e6f6", "#a3b0c2", "#ffffff", "#f2f6ff", "#edf2fa"),
            BiomeId.Hills => ("#98d872", "#78bb58", "#bd9462", "#946a3c", "#f7e6c4", "#a67c4c"),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no road"),
        };
        // Ties the tuple's names to the drawing's tokens; Speck is the one whose token has a
        // longer name, ROAD_SPECK.
        return Own("road", null, ("VERGE", c.Verge), ("VERGE_DARK", c.VergeDark), ("ROAD", c.Road), ("KERB", c.Kerb), ("LINE", c.Line), ("ROAD_SPECK", c.Speck));
    }
}
