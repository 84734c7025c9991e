/*
 * Exercises the skin controller from wardrobe JSON, through picks of items and costumes, to the
 * sprites the model's parts show. The constructor builds a new world for each test: the wardrobe
 * first, then the parts, one skin per item, and the controller. Tests act through the controller
 * and compare short strings for the visible sprites and the picked items, together with the errors
 * in the world's log. Unknown names are expected to be logged, not thrown.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Game.Common.SkinComposer;

namespace PizzaKitchen.Game.Tests.Common.SkinComposer;

/// <summary>
/// A fixture model with three slots (hat, glasses, scarf), each a sprite part, and a skin of the
/// model for every item ("hat/sunny" shows the sprite "hat-sunny"; the "none" items hide the part).
/// </summary>
public sealed class SkinControllerTests
{
    /// <summary>
    /// An item's name holds its slot and its costume, split by the slash. "sunny" covers hat and
    /// glasses, "royal" only the hat and "winter" only the scarf; "hat/Royal" differs in case from
    /// the listed "royal" on purpose of the case test.
    /// </summary>
    private const string Wardrobe = """
        {
          "Name": "Fixture",
          "Slots": [
            { "Name": "hat", "Items": [ { "Name": "hat/none" }, { "Name": "hat/sunny" }, { "Name": "hat/Royal" } ] },
            { "Name": "glasses", "Items": [ { "Name": "glasses/none" }, { "Name": "glasses/sunny" } ] },
            { "Name": "scarf", "Items": [ { "Name": "scarf/none" }, { "Name": "scarf/winter" } ] }
          ],
          "Costumes": { "DefaultCostume": "none", "CostumesList": [ "sunny", "royal", "winter", "none" ] }
        }
        """;

    private static readonly string[] Parts = ["hat", "glasses", "scarf"];

    private readonly World _world = new(new WorldOptions { RandomSeed = 1 });
    private readonly Dictionary<string, SpriteRenderer> _parts = new();
    private readonly SkinController _controller;
    private readonly Skins _skins;

    public SkinControllerTests()
    {
        Assert.True(Json.TryDeserialize<Skins>(Wardrobe, out var skins, _world.Log));
        // Lookups report unknown names to this log, which the JSON cannot carry, so it is attached
        // after reading.
        _skins = skins.WithLog(_world.Log);
        var root = _world.CreateObject("Model");
        foreach (var part in Parts)
        {
            // The child bears the slot's name, because the skins below attach and hide by that
            // name.
            _parts[part] = root.AddChild(part).AddComponent<SpriteRenderer>();
            _parts[part].Visible = false; // nothing worn until a skin says so
        }
        var model = root.AddComponent<AnimationPlayer>();
        // Each skin is named like its item. The sprite gets a dash instead of the slash, so a test
        // can tell a shown sprite from a picked item.
        foreach (var item in _skins.Slots.SelectMany(s => s.Items))
        {
            var skin = new Skin(item.Name);
            if (item.Costume == "none") skin.Hide(item.Slot);
            else skin.Attach(item.Slot, item.Name.Replace('/', '-'));
            model.AddSkin(skin);
        }
        _controller = root.AddComponent<SkinController>();
        _controller.Skins = _skins;
        _controller.SkeletonAnimation = model;
    }

    /// <summary>What each part shows: its sprite, or "-" when hidden.</summary>
    private string Looks => string.Join(" ", Parts.Select(p => _parts[p].Visible ? _parts[p].Sprite?.Name ?? "?" : "-"));

    /// <summary>
    /// Gives, for example, "hat=hat/Royal" for the hat; a slot whose item is null reads as "none".
    /// </summary>
    private string Selection => string.Join(" ", _controller.GetCurrentSkin().Select(kv => $"{kv.Key}={kv.Value?.Name ?? "none"}"));

    private List<string> Errors => _world.Log.Errors.Select(e => e.Message).ToList();

    [Fact]
    public void A_costume_covering_two_slots_replaces_their_items_and_keeps_the_third()
    {
        _controller.LoadDefaultCostume();
        _controller.PickItem("scarf", "scarf/winter");
        // The sunny costume has no scarf item, so the winter scarf stays on while the current
        // costume still becomes "sunny".
        _controller.PickCostume("sunny");
        Assert.Equal("hat-sunny glasses-sunny scarf-winter", Looks);
        Assert.Equal("sunny", _controller.CurrentCostume);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Stepping_costumes_after_the_default_one_starts_at_the_first_and_wraps_both_ways()
    {
        _controller.LoadDefaultCostume();
        Assert.Equal("- - -", Looks);
        // Loading the default costume puts on its items but leaves no current costume, so the next
        // step begins at the head of the list.
        Assert.Null(_controller.CurrentCostume);
        _controller.PickNextCostume();
        Assert.Equal("sunny", _controller.CurrentCostume);
        // Going back from "sunny" at index 0 wraps to "none" at index 3, and the step after it
        // wraps forward again.
        _controller.PickPreviousCostume();
        Assert.Equal("none", _controller.CurrentCostume);
        _controller.PickNextCostume();
        Assert.Equal("sunny", _controller.CurrentCostume);
    }

    [Fact]
    public void Stepping_items_wraps_round_the_slot()
    {
        _controller.LoadDefaultCostume();
        // The default leaves the hat at index 0 of three items, so stepping back lands on index 2;
        // the two steps forward then give index 0 and index 1.
        _controller.PickPreviousItemInSlot("hat");
        Assert.Equal("hat=hat/Royal", Selection.Split(' ')[0]);
        _controller.PickNextItemInSlot("hat");
        Assert.Equal("hat=hat/none", Selection.Split(' ')[0]);
        _controller.PickNextItemInSlot("hat");
        Assert.Equal("hat-sunny - -", Looks);
    }

    [Fact]
    public void Item_and_slot_names_and_an_items_costume_ignore_case_but_the_costume_list_does_not()
    {
        Assert.Equal("hat/sunny", _skins.GetItem("Hat", "HAT/SUNNY")?.Name);
        Assert.Equal("hat/Royal", _skins.GetCostume("royal")!["hat"].Name);
        Assert.Empty(Errors);
        Assert.Null(_skins.GetCostume("Royal"));
        // The message says, in Russian, that a costume named Royal which does not exist was
        // requested for the character Fixture.
        Assert.Single(Errors, "Для персонажа Fixture вы пытаетесь получить несуществующий костюм Royal");
    }

    /// <summary>
    /// Each row holds a description, the action, the single error expected and the looks
    /// afterwards. The starting looks are "hat-sunny glasses-sunny -", so only the unknown item
    /// changes anything.
    /// </summary>
    public static TheoryData<string, Action<SkinController>, string, string> Mistakes => new()
    {
        { "an unknown item empties its slot, which the skin skips", c => c.PickItem("glasses", "glasses/round"),
            "Для персонажа Fixture вы пытаетесь получить несуществующий предмет glasses/round в слоте glasses", "hat-sunny - -" },
        { "an unknown slot", c => c.PickItem("shoes", "shoes/red"),
            "Для персонажа Fixture вы пытаетесь получить несуществующий слот shoes", "hat-sunny glasses-sunny -" },
        { "an unknown costume changes nothing", c => c.PickCostume("pirate"),
            "Для персонажа Fixture вы пытаетесь получить несуществующий костюм pirate", "hat-sunny glasses-sunny -" },
        { "stepping a slot with nothing picked", c => c.PickNextItemInSlot("scarf"),
            "Fixture: the slot scarf has no item picked to step from", "hat-sunny glasses-sunny -" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Names_that_do_not_exist_are_logged_and_nothing_fails(string what, Action<SkinController> act, string error, string looks)
    {
        // The default costume is not loaded first, so the scarf slot has no picked item, which the
        // last row relies on.
        _controller.PickCostume("sunny");
        act(_controller);
        Assert.True(Errors.SequenceEqual([error]), $"{what}: {string.Join(" | ", Errors)}");
        Assert.Equal(looks, Looks);
    }
}
