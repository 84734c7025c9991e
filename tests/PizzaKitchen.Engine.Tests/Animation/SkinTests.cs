/*
 * Checks how skins change the sprite and visibility of a model's parts, and how parts return to
 * the look they had before. The tests dress a small Model through its AnimationPlayer and read the
 * result back with Look, apart from the merge test, which needs no world.
 */
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Tests.Animation;

public class SkinTests
{
    /// <summary>
    /// Hat starts visible with a sprite and Glasses start hidden without one, so a restored setup
    /// look is tested for both sprite and visibility.
    /// </summary>
    private sealed class Model
    {
        public readonly World World = new(new WorldOptions { RandomSeed = 1 });
        public readonly AnimationPlayer Player;
        public readonly SpriteRenderer Hat, Glasses;
        public readonly Sprite SetupHat = new("SetupHat", new Texture(4, 4));
        public readonly List<string> Warnings = new();

        public Model()
        {
            World.Log.AddSink(e => { if (e.Level == Engine.Diagnostics.LogLevel.Warning) Warnings.Add(e.Message); });
            var root = World.CreateObject("Model");
            Hat = root.AddChild("Head").AddChild("Hat").AddComponent<SpriteRenderer>();
            Hat.Sprite = SetupHat;
            Glasses = root.AddChild("Glasses").AddComponent<SpriteRenderer>();
            Glasses.Visible = false;
            Player = root.AddComponent<AnimationPlayer>();
        }

        /// <summary>
        /// Visibility is asked first, so a hidden part reads "hidden" even when it still has a
        /// sprite.
        /// </summary>
        public string Look(SpriteRenderer part) => part.Visible ? part.Sprite?.Name ?? "none" : "hidden";
    }

    /// <summary>
    /// Hide is kept as an attachment with a null name. It replaces Top but keeps the part's place
    /// in the order.
    /// </summary>
    [Fact]
    public void Merged_skins_take_the_later_attachment_of_a_part()
    {
        var merged = new Skin("new skin");
        merged.Merge(new Skin("hat/top").Attach("Head/Hat", "Top").Attach("Glasses", "Round"));
        merged.Merge(new Skin("hat/none").Hide("Head/Hat"));
        Assert.Equal([("Head/Hat", null), ("Glasses", "Round")], merged.Attachments.ToArray());
    }

    [Fact]
    public void A_skin_dresses_its_parts_and_every_other_dressed_part_goes_back_to_its_setup_look()
    {
        var m = new Model();
        m.Player.SetSkin(new Skin("a").Attach("Head/Hat", "Top").Attach("Glasses", "Round"));
        Assert.Equal(("Top", "Round"), (m.Look(m.Hat), m.Look(m.Glasses)));

        // This skin says nothing of Glasses, so they fall back to their hidden setup look instead
        // of keeping Round.
        m.Player.SetSkin(new Skin("b").Hide("Head/Hat"));
        Assert.Equal(("hidden", "hidden"), (m.Look(m.Hat), m.Look(m.Glasses)));

        m.Player.SetSkin(null);
        Assert.Same(m.SetupHat, m.Hat.Sprite);
        Assert.Equal("hidden", m.Look(m.Glasses));
    }

    [Fact]
    public void The_model_finds_its_skins_by_name_and_warns_once_about_a_part_it_lacks()
    {
        var m = new Model();
        var skin = new Skin("scarf/red").Attach("Neck", "Scarf");
        m.Player.AddSkin(skin);
        Assert.Same(skin, m.Player.FindSkin("scarf/red"));
        Assert.Null(m.Player.FindSkin("scarf/blue"));
        m.Player.SetSkin(skin);
        // Putting the slots back goes over the missing part Neck again, and the warning must still
        // be the only one.
        m.Player.SetSlotsToSetupPose();
        Assert.Single(m.Warnings, w => w.Contains("'Neck'", StringComparison.Ordinal));
    }
}
