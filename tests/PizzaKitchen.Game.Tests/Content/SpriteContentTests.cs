/*
 * Holds the sprite catalogue, GameplaySprites.All, against the PNG files on disk and against what
 * the engine loads from them. A catalogue name is a path without extension below Sprites/1x or
 * Sprites/2x, so the same name leads to both sizes. PngHeader reads the pixel sizes directly from
 * the files, which gives the tests figures that do not depend on the engine's own loading. Further
 * tests cover the borders of sliced sprites and the total weight of the resources.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Tests.Content;

public class SpriteContentTests
{
    /// <summary>
    /// Comes to 62,914,560 bytes; the test demands strictly less.
    /// </summary>
    public const long ResourcesLimitBytes = 60L * 1024 * 1024;

    [Fact]
    public void Every_catalogued_sprite_is_a_png_at_1x_and_twice_its_size_at_2x()
    {
        var problems = new List<string>();
        foreach (var name in GameplaySprites.All)
        {
            var one = Path.Combine(ContentFolders.Output, "Sprites", "1x", name + ".png");
            var two = Path.Combine(ContentFolders.Output, "Sprites", "2x", name + ".png");
            // An unreadable file ends the work on this name, because the size comparison below
            // needs both headers.
            if (!PngHeader.TryReadSize(one, out int w1, out int h1)) { problems.Add($"{name}: no readable 1x PNG"); continue; }
            if (!PngHeader.TryReadSize(two, out int w2, out int h2)) { problems.Add($"{name}: no readable 2x PNG"); continue; }
            // Both dimensions must double exactly: 101x50 needs 202x100, and 201x100 would be
            // reported.
            if ((w2, h2) != (2 * w1, 2 * h1)) problems.Add($"{name}: 2x is {w2}x{h2}, 1x is {w1}x{h1}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("1x")]
    [InlineData("2x")]
    public void Each_sprite_set_holds_exactly_the_catalogued_sprites(string set)
    {
        // A file outside the catalogue is either a misspelling of a name the game asks for or dead weight.
        var files = ContentFolders.SpriteFiles(ContentFolders.Shipped, set);
        // The lists are compared by position, so the catalogue is put in ordinal order to line up
        // with the order in which SpriteFiles returns its names.
        var catalogue = GameplaySprites.All.Order(StringComparer.Ordinal).ToList();
        // A name catalogued twice is caught here by the count, ahead of the longer list
        // comparison.
        Assert.Equal(catalogue.Count, catalogue.Distinct().Count());
        Assert.Equal(catalogue, files);
    }

    [Fact]
    public void Names_follow_the_enum_members_under_their_folders()
    {
        // The literals pin the folder scheme itself. The loops below could not do that alone,
        // since they would still pass if the naming methods and the catalogue changed together.
        Assert.Equal("Friends/Panda", GameplaySprites.Friend(FriendId.Panda));
        Assert.Equal("Ingridients/TomatoSauce", GameplaySprites.Ingridient(IngridientId.TomatoSauce));
        Assert.Equal("Pizzas/BBQ", SpriteNames.Pizza(PizzaId.BBQ));
        Assert.Equal("Delivery/Backgrounds/WinterHills", GameplaySprites.Delivery.Background(BiomeId.WinterHills));
        Assert.Equal("Delivery/Roads/RailWay", GameplaySprites.Delivery.Road(BiomeId.RailWay));
        foreach (var id in Enum.GetValues<IngridientId>()) Assert.Contains(GameplaySprites.Ingridient(id), GameplaySprites.All);
        foreach (var id in Enum.GetValues<PizzaId>()) Assert.Contains(SpriteNames.Pizza(id), GameplaySprites.All);
        foreach (var id in Enum.GetValues<FriendId>()) Assert.Contains(GameplaySprites.Friend(id), GameplaySprites.All);
        foreach (var id in Enum.GetValues<BiomeId>()) Assert.Contains(GameplaySprites.Delivery.Background(id), GameplaySprites.All);
    }

    [Theory]
    [InlineData("1x")]
    [InlineData("2x")]
    public void The_engine_loads_every_sprite_from_the_shipped_resources_at_the_same_world_size(string set)
    {
        var world = new World(new WorldOptions { ResourceRoot = ContentFolders.Output, RandomSeed = 1 });
        // The set is chosen before the first LoadSprite, so every sprite of this World is asked
        // for at that size.
        world.Rendering.GraphicsSet = set;
        float scale = set == "2x" ? 2f : 1f;
        var problems = new List<string>();
        foreach (var name in GameplaySprites.All)
        {
            var sprite = world.Rendering.LoadSprite(name);
            // A placeholder has no size worth checking, so it is reported once and skipped.
            if (sprite.IsPlaceholder) { problems.Add($"{name}: placeholder"); continue; }
            if (sprite.GraphicsScale != scale) problems.Add($"{name}: loaded from the {sprite.GraphicsScale}x set");
            // The expected size is taken from the 1x file even when the 2x set is loaded: 250x120
            // px at 1x must give 2.5 by 1.2 units from either set. An unreadable 1x file is passed
            // over here because the PNG test above reports it.
            if (!PngHeader.TryReadSize(Path.Combine(ContentFolders.Output, "Sprites", "1x", name + ".png"), out int w, out int h)) continue;
            // World size is fixed by the 1x pixels at 100 per unit, whichever set is loaded.
            if (Math.Abs(sprite.Size.X - w / 100f) > 1e-4f || Math.Abs(sprite.Size.Y - h / 100f) > 1e-4f)
                problems.Add($"{name}: {sprite.Size} units for {w}x{h} px at 1x");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Catches trouble that the engine logged while still returning a sprite.
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    [InlineData(SpriteNames.Ui.Panel, SpriteNames.Ui.PanelBorder)]
    [InlineData(SpriteNames.Ui.PopupFrame, SpriteNames.Ui.PopupFrameBorder)]
    [InlineData(SpriteNames.Ui.ButtonSquare, SpriteNames.Ui.ButtonSquareBorder)]
    [InlineData(SpriteNames.Ui.ProgressBarFrame, SpriteNames.Ui.ProgressBarFrameBorder)]
    [InlineData(SpriteNames.Ui.ProgressBarFill, SpriteNames.Ui.ProgressBarFillBorder)]
    public void Sliced_sprites_leave_a_middle_for_their_border(string name, float border)
    {
        Assert.True(PngHeader.TryReadSize(Path.Combine(ContentFolders.Output, "Sprites", "1x", name + ".png"), out int w, out int h));
        // The width must exceed both borders, the height need only hold them. With a border of 20
        // px, 41 px is the smallest width and 40 px the smallest height.
        Assert.True(2 * border < w, $"{name}: border {border} px leaves no middle in {w} px");
        Assert.True(2 * border <= h, $"{name}: border {border} px is taller than {h} px");
    }

    [Fact]
    public void The_resources_folder_stays_under_60_MB()
    {
        // Measures the whole shipped resource folder, not just the sprites, so any kind of content
        // can use up the limit.
        long bytes = ContentFolders.SizeOf(ContentFolders.Shipped);
        Assert.True(bytes < ResourcesLimitBytes, $"{ContentFolders.Shipped} holds {bytes / 1024.0 / 1024.0:F1} MB");
    }
}
