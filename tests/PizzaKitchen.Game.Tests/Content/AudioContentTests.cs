/*
 * Verifies that the committed sounds, the voice table and the sound catalogue agree with one
 * another and with the game's enums. Files and tables are listed from the source tree, while clips
 * are loaded through an engine World rooted at the built copy, so a sound that was not copied
 * fails as well. Some expectations are fixed lists; others come from enum values, the pizza
 * configuration or the voice table, so new content there brings new demands for sounds. Checks
 * over many files gather the failing names first and assert at the end, which shows the whole list
 * at once.
 */
using System.Text.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Tests.Content;

/// <summary>The committed effects, music and voices: each one loads through the engine as the game asks for it.</summary>
public sealed class AudioContentTests
{
    /// <summary>
    /// These are the folder names under Sounds/Voices. They drive the expected keys, the folder
    /// comparisons and the expansion of language paths, so a further language here demands a full
    /// set of voices.
    /// </summary>
    private static readonly string[] Languages = ["en", "ru"];

    /// <summary>
    /// Reads from the build output, not from the source folder that the file listings use.
    /// </summary>
    private static World NewWorld() => new(new WorldOptions { ResourceRoot = AudioAndTextFolders.OutputResources });

    private static AudioClip? Load(World world, string path) => world.Resources.Load<AudioClip>(path);

    [Theory]
    [InlineData("Sounds/Sfx")]
    [InlineData("Sounds/Music")]
    [InlineData("Sounds/Voices/en")]
    [InlineData("Sounds/Voices/ru")]
    public void Every_committed_sound_loads_with_a_length(string folder)
    {
        // GetExtension keeps the dot, so the entries of ClipExtensions have to include it for this
        // filter to match.
        var files = Directory.GetFiles(Path.Combine(AudioAndTextFolders.SourceResources, folder))
            .Where(f => AudioSystem.ClipExtensions.Contains(Path.GetExtension(f)))
            .ToList();
        // Without this check an empty folder, or one with only unknown extensions, would pass with
        // nothing tested.
        Assert.NotEmpty(files);

        var world = NewWorld();
        var broken = new List<string>();
        foreach (var file in files)
        {
            // Resources are asked for by a path relative to the root and without extension:
            // "Sounds/Sfx/ui_click" stands for the file of that name.
            var path = folder + "/" + Path.GetFileNameWithoutExtension(file);
            var clip = Load(world, path);
            if (clip == null || clip.Length <= 0) broken.Add(path);
        }
        Assert.Empty(broken);
    }

    /// <summary>
    /// A key is the exact file name without extension, unusual spellings included, so a key and its
    /// file must be renamed together.
    /// </summary>
    public static TheoryData<string> NamedEffects =>
    [
        "ui_click", "ui_popupShow", "ui_popupHide",
        "s_Common.Pop", "s_Common.Success", "s_Common.Fail", "s_Common.Whoosh", "s_Common.Drop",
        "s_Common.Sparkle", "s_Common.Coin", "s_Common.Stars", "s_Gameplay.Common.Win",
        "s_Gameplay.DoughCooking.Knead", "s_Gameplay.SauceCooking.Stir", "s_Gameplay.SauceCooking.MetalCanTake",
        "s_Gameplay.PizzaCooking.Opener", "s_Gameplay.PizzaCooking.OvenDing", "s_Gameplay.PizzaCooking.ItemTakeAway",
        "s_Gameplay.StuffHarvesting.Chop", "s_Gameplay.VantoRacing.Horn", "s_Gameplay.VantoRacing.BusSpeadUp",
        "s_Gameplay.VantoRacing.BusRides", "s_Gameplay.ClientHunting.Found", "s_Gameplay.PizzaServing.Cut",
    ];

    [Theory]
    [MemberData(nameof(NamedEffects))]
    public void Named_effect_is_a_short_clip(string key)
    {
        // Loads straight from the effects folder, without consulting the catalogue.
        var clip = Load(NewWorld(), "Sounds/Sfx/" + key);
        Assert.NotNull(clip);
        // Effects stay short and in memory; only music streams.
        Assert.InRange(clip.Length, 0.02f, 3f);
        Assert.False(clip.IsStreaming);
    }

    /// <summary>
    /// Taken from the enum, so a new LevelId value needs a music file of its own unless it is
    /// excluded here like Logo.
    /// </summary>
    public static TheoryData<LevelId> MusicScenes =>
        new(Enum.GetValues<LevelId>().Where(l => l != LevelId.Logo));

    [Theory]
    [MemberData(nameof(MusicScenes))]
    public void Every_scene_but_the_logo_has_a_music_loop(LevelId level)
    {
        // The enum name is part of the file name: LevelId.FoodCollection asks for
        // "m_bg_FoodCollection". Renaming a level therefore means renaming its track.
        var clip = Load(NewWorld(), "Sounds/Music/m_bg_" + level);
        Assert.NotNull(clip);
        // Both bounds are inclusive and in seconds. The track must also be mono and streamed, in
        // contrast to the effects, which are held in memory.
        Assert.InRange(clip.Length, 20f, 40f);
        Assert.Equal(1, clip.Channels);
        Assert.True(clip.IsStreaming);
    }

    /// <summary>
    /// Gives one test case per language by joining the keys with spaces; the test splits them
    /// again, so a key must not contain a space.
    /// </summary>
    public static TheoryData<string, string> SpokenKeys()
    {
        var keys = new List<string>();
        // Names come from the enums, so adding a friend, an ingredient or a pizza requires a
        // recording in both languages before this passes.
        keys.AddRange(Enum.GetNames<FriendId>().Select(n => "v_FriendName." + n));
        keys.AddRange(Enum.GetNames<IngridientId>().Select(n => "v_Ingredient." + n));
        keys.AddRange(Enum.GetNames<PizzaId>().Select(n => "v_PizzaName." + n));
        keys.AddRange(["v_MainMenu.Start.1", "v_MainMenu.Start.2", "v_MainMenu.Start.3"]);
        // The second argument of Range is a count: (1, 5) yields the endings 1 to 5, and (1, 4)
        // below yields 1 to 4.
        keys.AddRange(Enumerable.Range(1, 5).Select(i => "v_Common.Praise." + i));
        keys.AddRange(Enumerable.Range(1, 5).Select(i => "v_Common.Reaction.Right." + i));
        keys.AddRange(Enumerable.Range(1, 4).Select(i => "v_Common.Reaction.Wrong." + i));
        keys.Add("v_CliendHunting.End");
        var data = new TheoryData<string, string>();
        foreach (var lang in Languages) data.Add(lang, string.Join(" ", keys));
        return data;
    }

    [Theory]
    [MemberData(nameof(SpokenKeys))]
    public void Names_greetings_and_praise_are_spoken_in_each_language(string language, string keys)
    {
        var world = NewWorld();
        // The pattern fails for null as well as for a clip of zero length, so both count as
        // missing.
        var missing = keys.Split(' ')
            .Where(key => Load(world, $"Sounds/Voices/{language}/{key}") is not { Length: > 0 })
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Both sides are reduced to "language/key" before comparing. In the table the first
    /// tab-separated cell is the key and the second the language, so a row "v_MainMenu.Start.1",
    /// "en" becomes "en/v_MainMenu.Start.1". Only the folders in Languages are scanned, so a row
    /// for another language is reported as having no file.
    /// </summary>
    [Fact]
    public void Voice_table_and_voice_files_match()
    {
        // The table is what the voice tool speaks: a line without its file was never made,
        // a file without its line would be lost the next time the voices are remade.
        var lines = File.ReadLines(AudioAndTextFolders.VoiceTable)
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t'))
            .Select(cells => $"{cells[1]}/{cells[0]}")
            .ToHashSet();
        var voices = Path.Combine(AudioAndTextFolders.SourceResources, "Sounds", "Voices");
        var files = Languages
            .SelectMany(lang => Directory.GetFiles(Path.Combine(voices, lang), "*.ogg")
                .Select(f => $"{lang}/{Path.GetFileNameWithoutExtension(f)}"))
            .ToHashSet();

        // Except works in one direction only, so it takes two checks to find rows without a file
        // and files without a row.
        Assert.Empty(lines.Except(files));
        Assert.Empty(files.Except(lines));
    }

    /// <summary>
    /// Adds what the table check cannot see: a voice absent from both the table and the files of
    /// one language would pass there but fails here.
    /// </summary>
    [Fact]
    public void Every_voice_is_spoken_in_every_language()
    {
        var voices = Path.Combine(AudioAndTextFolders.SourceResources, "Sounds", "Voices");
        var byLanguage = Languages.ToDictionary(lang => lang, lang => Directory.GetFiles(Path.Combine(voices, lang), "*.ogg")
            .Select(Path.GetFileName).ToHashSet());
        // Sets have no defined order, so both are sorted before being compared as sequences.
        Assert.Equal(byLanguage["en"].Order(), byLanguage["ru"].Order());
    }

    [CatalogueFact]
    public void Every_catalogue_clip_under_Sounds_resolves_to_a_file()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(AudioAndTextFolders.Catalogue));
        var world = NewWorld();
        var missing = new List<string>();
        foreach (var item in json.RootElement.EnumerateArray())
        {
            // Entries without a clip path, or with a JSON null there, are skipped, as are paths
            // outside Sounds/ on the next line.
            if (!item.TryGetProperty("ClipResourcesPath", out var pathValue) || pathValue.GetString() is not { } path) continue;
            if (!path.StartsWith("Sounds/", StringComparison.Ordinal)) continue;
            // Only looks for a matching file and does not decode it. A language path is tried once
            // per language, and the message pairs the sound's id with the path that failed.
            foreach (var p in ClipPaths(path))
                if (world.Resources.ResolveFile(p, AudioSystem.ClipExtensions) == null)
                    missing.Add($"{item.GetProperty("SoundId").GetString()} -> {p}");
        }
        Assert.Empty(missing);
    }

    /// <summary>The sounds the food collection, dough, sauce and pizza levels play, with the scene that must keep each loaded.</summary>
    public static TheoryData<string, LevelId> LevelSounds()
    {
        // A row pairs a key with one scene, so a sound used in several levels appears once for
        // each. "s_Gameplay.PizzaCooking.ItemTakeAway" is listed for dough, sauce and pizza,
        // because being catalogued for one scene says nothing about the others.
        var data = new TheoryData<string, LevelId>();
        foreach (var key in new[]
                 {
                     "v_FoodCollection.Start.1", "v_FoodCollection.Tutor.1", "v_FoodCollection.Tutor.2", "v_FoodCollection.HalfReady",
                     "s_Gameplay.FoodCollection.ItemTap", "s_Gameplay.FoodCollection.ItemBasket", "s_Gameplay.FoodCollection.WrongItem",
                 }
                 .Concat(Enumerable.Range(1, 5).Select(i => "v_Common.Reaction.Right." + i))
                 .Concat(Enumerable.Range(1, 4).Select(i => "v_Common.Reaction.Wrong." + i)))
            data.Add(key, LevelId.FoodCollection);
        foreach (var key in new[]
                 {
                     "v_DoughCooking.Start.1", "v_DoughCooking.Tutor.1", "v_DoughCooking.Tutor.2", "v_DoughCooking.Mixing.Start",
                     "v_DoughCooking.Mixing.Tutor.1", "s_Gameplay.SauceCooking.StirLiquidSpoon", "s_Gameplay.PizzaCooking.DoughDrop",
                     "s_Gameplay.PizzaCooking.ItemTakeAway",
                 }
                 .Concat(Enumerable.Range(1, 5).Select(i => "v_Common.Praise." + i)))
            data.Add(key, LevelId.DoughCooking);
        foreach (var key in new[]
                 {
                     "v_SauceCooking.Mixing.Start", "v_SauceCooking.Tutor.1", "s_Gameplay.SauceCooking.StirLiquidSpoon", "s_Gameplay.PizzaCooking.Sousce",
                     "s_Gameplay.PizzaCooking.ItemTakeAway", "s_Gameplay.PizzaCooking.CoalTap", "s_Gameplay.SauceCooking.CoverOpens",
                     "s_Gameplay.SauceCooking.MetalCanTake", "s_Gameplay.SauceCooking.LidSpinning",
                 }
                 .Concat(Enumerable.Range(1, 5).Select(i => "v_Common.Praise." + i)))
            data.Add(key, LevelId.SauceCooking);
        foreach (var key in new[]
                 {
                     "v_PizzaCooking.Rolling.Start", "v_PizzaCooking.Rolling.Tutor.1", "v_PizzaCooking.Sauce.Start", "v_PizzaCooking.Sauce.Tutor.1",
                     "v_PizzaCooking.Filling.Start", "v_PizzaCooking.Filling.Tutor.1", "v_PizzaCooking.Can.Start", "v_PizzaCooking.Tutor.1",
                     "v_PizzaBaking.Start", "v_PizzaBaking.HalfReady", "s_Gameplay.PizzaCooking.RollingPinDropTable", "s_Gameplay.PizzaCooking.DoughRoll",
                     "s_Gameplay.PizzaCooking.ItemTakeAway", "s_Gameplay.PizzaCooking.Sousce", "s_Gameplay.PizzaCooking.Opener",
                     "s_Gameplay.SauceCooking.MetalCanTake", "s_Gameplay.PizzaCooking.PizzaShowelAppear", "s_Gameplay.PizzaCooking.Coal",
                     "s_Gameplay.PizzaCooking.CoalTap", "s_Gameplay.PizzaCooking.PizzaDone", "s_Gameplay.PizzaCooking.BoxAppear",
                     "s_Gameplay.PizzaCooking.PizzaPutInside", "s_Gameplay.PizzaCooking.BoxClosed",
                 }
                 .Concat(Enumerable.Range(1, 5).Select(i => "v_Common.Praise." + i)))
            data.Add(key, LevelId.PizzaCooking);
        // These keys carry their level with them, so one loop can serve two scenes.
        foreach (var (key, level) in new[]
                 {
                     ("v_SauceCooking.Start.1", LevelId.SauceCooking), ("v_SauceCooking.Jar.Start", LevelId.SauceCooking),
                     ("v_SauceCooking.Squeeze.Start", LevelId.SauceCooking), ("v_DoughCooking.Egg.Start", LevelId.DoughCooking),
                     ("v_DoughCooking.Pack.Start", LevelId.DoughCooking),
                 })
            data.Add(key, level);
        // Every ingredient the pizza catalogue lists for a level is named there.
        using var pizzas = JsonDocument.Parse(File.ReadAllText(Path.Combine(AudioAndTextFolders.SourceResources, "Configs", "PizzaConfig.json")));
        // Several pizzas can list the same ingredient for the same stage. The set lets a pair
        // through once, while the same ingredient at another level still makes its own case.
        var named = new HashSet<(string, LevelId)>();
        foreach (var pizza in pizzas.RootElement.EnumerateArray())
        foreach (var stage in pizza.GetProperty("IngridientData").EnumerateArray())
        {
            // A stage whose name is not a LevelId has no scene to check and is left out.
            if (!Enum.TryParse<LevelId>(stage.GetProperty("CookingStage").GetString(), out var level)) continue;
            // Add returns false for a pair already seen, so the row is created only the first
            // time.
            foreach (var id in stage.GetProperty("Ingridients").EnumerateArray())
                if (named.Add(("v_Ingredient." + id.GetString(), level))) data.Add("v_Ingredient." + id.GetString(), level);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelSounds))]
    public void Level_sound_is_catalogued_for_its_scene_with_a_clip_in_each_language(string key, LevelId scene)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(AudioAndTextFolders.Catalogue));
        // JsonElement is a struct, so a failed search gives a default element and not null. Its
        // ValueKind is Undefined, which the next assertion turns into a readable message before
        // any property is read.
        var entry = json.RootElement.EnumerateArray().FirstOrDefault(e => e.GetProperty("SoundId").GetString() == key);
        Assert.True(entry.ValueKind == JsonValueKind.Object, $"{key} is not in the catalogue");
        // The entry's scene list has to contain the level by its enum name; other scenes may be
        // listed too.
        Assert.Contains(scene.ToString(), entry.GetProperty("_scenes").EnumerateArray().Select(s => s.GetString()));

        var path = entry.GetProperty("ClipResourcesPath").GetString()!;
        var world = NewWorld();
        // A path with "/ru/" is checked in both languages: "Sounds/Voices/ru/x" stands for
        // "Sounds/Voices/en/x" and itself. Any other path is loaded as it is.
        Assert.All(ClipPaths(path), p => Assert.True(Load(world, p) is { Length: > 0 }, $"{key}: no clip at {p}"));
    }

    /// <summary>
    /// The files a catalogue path stands for: language clips name the reference language's folder and
    /// the game swaps in the current one, so such a path is one file per shipped language.
    /// </summary>
    private static IEnumerable<string> ClipPaths(string path) => path.Contains("/ru/", StringComparison.Ordinal)
        ? Languages.Select(lang => path.Replace("/ru/", $"/{lang}/", StringComparison.Ordinal))
        : [path];

    /// <summary>Runs only once the sound catalogue is in the tree; skipped with the reason otherwise.</summary>
    private sealed class CatalogueFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit skips a test whose attribute has a Skip text and runs it when Skip stays null, so
        /// the decision is made when the attribute is constructed, before the test body could open
        /// the file.
        /// </summary>
        public CatalogueFactAttribute()
        {
            if (!File.Exists(AudioAndTextFolders.Catalogue))
                Skip = "Resources/Sounds/SoundsConfig.json is not in this tree yet; the catalogue check runs once it is merged.";
        }
    }
}
