/*
 * Lists the pictures of the delivery ride and the client hunt. Ride first gives the fixed props,
 * then walks through the BiomeId values and gives each biome a pit, coloured by PitColours, and
 * its scenery, chosen by Scenery. The two helpers treat an unlisted biome differently: PitColours
 * falls back to brown earth, while Scenery throws and so stops the listing.
 */
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Delivery;
using static PizzaKitchen.Tools.ArtBaker.Art;
using D = PizzaKitchen.Game.Gameplay.Art.GameplaySprites.Delivery;

namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>The delivery ride's and client hunting's own pictures: the van's tyres, the mini-games' parts, the pits, the scenery, the spyglass and the lids.</summary>
public static partial class SpriteTable
{
    private static IEnumerable<SpriteSpec> Ride()
    {
        yield return Sprite(D.Tyre, Icon, Emoji("wheel"));
        yield return Sprite(D.Bee, Icon, Emoji("honeybee") with { FlipX = true });
        yield return Sprite(D.SnowLump, Icon, Own("snow-lump"));
        // The plank comes first so that the pins lie over it: its top edge is at 0.45, and the
        // pins, centred around 0.4, reach down past it. The outer two lean apart by about 20
        // degrees.
        yield return Sprite(D.NailBoard, Icon, Emoji("wood", new Box(0.0f, 0.45f, 1f, 0.55f)),
            Emoji("pushpin", Box.Around(0.28f, 0.42f, 0.34f)) with { RotationDegrees = -20f }, Emoji("pushpin", Box.Around(0.52f, 0.38f, 0.34f)),
            Emoji("pushpin", Box.Around(0.76f, 0.44f, 0.34f)) with { RotationDegrees = 18f });
        yield return Sprite(D.PumpBody, 90, 160, Own("pump-body"));
        yield return Sprite(D.PumpHandle, 160, 50, Own("pump-handle"));
        yield return Sprite(D.Plank, 130, 190, Own("plank"));
        yield return Sprite(D.Spyglass, Icon, Emoji("telescope"));
        yield return Sprite(D.GlassRing, 324, 324, Own("glass-ring"));
        // The lids are shown 26 units wide: baked as large as that, so they stay sharp.
        yield return Sprite(D.LidUp, 1300, 850, Own("eyelid"));
        // A half turn plus a left-right mirror amounts to an upside-down flip, so the lower lid
        // matches the upper one with left and right kept in place. The size must stay equal to
        // LidUp's.
        yield return Sprite(D.LidDown, 1300, 850, Own("eyelid") with { RotationDegrees = 180f, FlipX = true });
        // Goes over the enum itself, so a new biome is picked up here without a change to the
        // loop.
        foreach (var biome in Enum.GetValues<BiomeId>())
        {
            yield return Sprite(D.Pit(biome), 420, 210, Own("pit", null, PitColours(biome)));
            // Index 0 takes the first far thing, 1 the second, and an index from 2 on the one near
            // the road, so a larger SceneryCount would repeat the last picture.
            var (far0, far1, verge) = Scenery(biome);
            for (int i = 0; i < D.SceneryCount; i++)
                yield return Sprite(D.Scenery(biome, i), Large, (i == 0 ? far0 : i == 1 ? far1 : verge));
        }
    }

    /// <summary>
    /// One pit drawing serves all biomes through these colours: water blue for beach, lake and
    /// river, icy grey for the winter ones, brown with a green rim for the rest. EDGE is "none"
    /// throughout, so that part stays unpainted.
    /// </summary>
    private static (string, string)[] PitColours(BiomeId biome) => biome switch
    {
        BiomeId.Beach or BiomeId.Lake or BiomeId.River => [("EDGE", "none"), ("DEEP", "#3d9be0"), ("RIM", "#c7a06a"), ("SHINE", "#bfe6ff")],
        BiomeId.WinterForest or BiomeId.WinterHills or BiomeId.WinterSnowDrifts => [("EDGE", "none"), ("DEEP", "#5b6f86"), ("RIM", "#eef6ff"), ("SHINE", "#9fb6cc")],
        _ => [("EDGE", "none"), ("DEEP", "#5e3d22"), ("RIM", "#7cb650"), ("SHINE", "#8a5c36")],
    };

    /// <summary>Two things far off and one near the road, fitting the biome.</summary>
    private static (Layer, Layer, Layer) Scenery(BiomeId biome) => biome switch
    {
        BiomeId.Hills => (Emoji("deciduous-tree"), Emoji("blossom"), Emoji("four-leaf-clover")),
        BiomeId.Beach => (Emoji("palm-tree"), Emoji("umbrella-on-ground"), Emoji("spiral-shell")),
        BiomeId.Forest => (Emoji("evergreen-tree"), Emoji("deciduous-tree"), Emoji("mushroom")),
        BiomeId.Field => (Emoji("sunflower"), Emoji("sheaf-of-rice"), Emoji("tulip")),
        BiomeId.Lake => (Emoji("deciduous-tree"), Emoji("duck"), Emoji("lotus")),
        BiomeId.River => (Emoji("evergreen-tree"), Emoji("rock"), Emoji("herb")),
        BiomeId.RailWay => (Emoji("hut"), Emoji("deciduous-tree"), Emoji("seedling")),
        BiomeId.WinterForest => (Emoji("evergreen-tree") with { ColorMatrix = ColorMatrices.Lighten(0.45f) }, Emoji("snowman-without-snow"), Emoji("snowflake")),
        BiomeId.WinterHills => (Emoji("snow-capped-mountain"), Emoji("snowman-without-snow"), Emoji("snowflake")),
        BiomeId.WinterSnowDrifts => (Emoji("snowman"), Emoji("evergreen-tree") with { ColorMatrix = ColorMatrices.Lighten(0.45f) }, Emoji("snowflake")),
        _ => throw new ArgumentOutOfRangeException(nameof(biome), biome, "no scenery for this biome"),
    };
}
