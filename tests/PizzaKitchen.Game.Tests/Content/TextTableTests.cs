/*
 * Checks the localisation files: their JSON shape, the match between the English and Russian
 * tables, and the presence of the keys the game needs. Tests that look at texts go through
 * ReadTable, which makes assertions of its own, so a malformed file fails each of them. Needed
 * keys come from two sources: RequiredKeys builds them from fixed names and enum members, and a
 * regex scan collects the literals passed to GetText in the game's source. A new language has to
 * be added to Languages and to the places that name "en" and "ru" directly.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Content;

/// <summary>The text tables: valid, complete, alike across languages, and covering every key the code asks for.</summary>
public sealed partial class TextTableTests
{
    /// <summary>
    /// The order matters: the settings test expects SupportedLanguages to list the codes in this
    /// same sequence.
    /// </summary>
    public static TheoryData<string> Languages => ["en", "ru"];

    private static string TablePath(string language) =>
        Path.Combine(AudioAndTextFolders.SourceResources, "Localization", "Text", language + ".json");

    /// <summary>
    /// Reads a table strictly: exactly the code of its file and one flat object of string texts,
    /// no key twice.
    /// </summary>
    private static Dictionary<string, string> ReadTable(string language)
    {
        // JsonDocument keeps repeated properties, so the loop below sees both copies of a doubled
        // key, where reading into a dictionary would hide one. GetString returns ordinary strings,
        // so the table stays usable after the document is disposed.
        using var json = JsonDocument.Parse(File.ReadAllText(TablePath(language)));
        var root = json.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        // Compared by position: both properties must be there, in this order, with nothing beside
        // them.
        Assert.Equal(["LanguageCode", "TextValues"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(language, root.GetProperty("LanguageCode").GetString());
        var values = root.GetProperty("TextValues");
        Assert.Equal(JsonValueKind.Object, values.ValueKind);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in values.EnumerateObject())
        {
            Assert.True(property.Value.ValueKind == JsonValueKind.String, $"{language}: '{property.Name}' is not a text");
            Assert.True(table.TryAdd(property.Name, property.Value.GetString()!), $"{language}: '{property.Name}' is listed twice");
        }
        return table;
    }

    [Fact]
    public void The_language_settings_name_exactly_the_shipped_tables_and_the_default_is_one_of_them()
    {
        var path = Path.Combine(AudioAndTextFolders.SourceResources, "Localization", "Settings", "LanguagesSettings.json");
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var supported = json.RootElement.GetProperty("SupportedLanguages").EnumerateArray().Select(e => e.GetString()!).ToList();
        var shipped = Directory.EnumerateFiles(Path.GetDirectoryName(TablePath("en"))!, "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal);
        // Sorted on both sides, because the order of files on disk means nothing. The next
        // assertion compares unsorted and so fixes the order of the setting.
        Assert.Equal(shipped, supported.Order(StringComparer.Ordinal));
        // TheoryData enumerates as argument arrays, here with one language code each.
        Assert.Equal(Languages.Cast<object[]>().Select(row => (string)row[0]).ToList(), supported);
        Assert.Contains(json.RootElement.GetProperty("DefaultLanguageCode").GetString(), supported);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Table_holds_its_code_and_a_flat_object_of_texts_none_empty(string language)
    {
        var table = ReadTable(language);
        Assert.NotEmpty(table);
        var emptyTexts = table.Where(p => string.IsNullOrWhiteSpace(p.Value)).Select(p => p.Key).ToList();
        // Keys without white space are also what lets RequiredKeys pack many of them into one
        // string separated by spaces.
        var badKeys = table.Keys.Where(k => k.Length == 0 || k.Any(char.IsWhiteSpace)).ToList();
        Assert.Empty(emptyTexts);
        Assert.Empty(badKeys);
    }

    [Fact]
    public void Tables_have_the_same_keys_and_placeholders()
    {
        var en = ReadTable("en");
        var ru = ReadTable("ru");
        // Except works one way only, so both directions are needed. Equal key sets must be
        // established first, because ru[k] below throws for a key the Russian table lacks.
        Assert.Empty(en.Keys.Except(ru.Keys));
        Assert.Empty(ru.Keys.Except(en.Keys));
        // A text used as a format must take the same arguments in every language, or formatting throws.
        var differing = en.Keys.Where(k => !Placeholders(en[k]).SetEquals(Placeholders(ru[k]))).ToList();
        Assert.Empty(differing);
    }

    public static TheoryData<string, string> RequiredKeys()
    {
        var keys = new List<string>
        {
            "Common.Allert.CloseApp.Body", "Common.Allert.CloseApp.Yes", "Common.Allert.CloseApp.No", "Common.Allert.Attention",
            "InternetLost.Transition", "InternetLost.WatchAds", "InternetLost.Transition.WatchAds",
            "Common.Button.Ok", "Common.Button.Cancel", "Common.Button.Yes", "Common.Button.No", "Common.Loading", "Common.AppName",
            "Device.Title", "Device.New", "Device.Connect",
        };
        // Each enum member demands its texts: Panda needs "Friends.Name.Panda" and
        // "GamePlay.CharacterName.Panda". Adding a friend, pizza or level therefore fails the test
        // until both tables have the new entries.
        foreach (var friend in Enum.GetNames<FriendId>())
            keys.AddRange(["Friends.Name." + friend, "GamePlay.CharacterName." + friend]);
        foreach (var pizza in Enum.GetNames<PizzaId>())
            keys.AddRange(["Pizzas.Name." + pizza, "GamePlay.PizzaName." + pizza]);
        keys.AddRange(Enum.GetNames<LevelId>().Select(l => "Levels.Title." + l));
        var data = new TheoryData<string, string>();
        // Joining the keys gives one test case per language instead of one per key; the test
        // splits them again at the spaces.
        foreach (var lang in new[] { "en", "ru" }) data.Add(lang, string.Join(" ", keys));
        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredKeys))]
    public void Dialog_names_and_titles_are_in_the_table(string language, string keys)
    {
        var table = ReadTable(language);
        var missing = keys.Split(' ').Where(k => !table.ContainsKey(k)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_GetText_literal_in_the_game_code_is_in_the_table(string language)
    {
        var table = ReadTable(language);
        // Group 1 is the key as written in source, so its escapes are undone before the lookup.
        // Duplicates are removed after formatting, so a key missing twice in one file is listed
        // once, but a second file gets its own entry.
        var missing = GameSourceFiles()
            .SelectMany(file => GetTextLiteral().Matches(File.ReadAllText(file))
                .Select(m => (File: Path.GetRelativePath(AudioAndTextFolders.GameSource, file), Key: Regex.Unescape(m.Groups[1].Value))))
            .Where(use => !table.ContainsKey(use.Key))
            .Select(use => $"{use.Key} ({use.File})")
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Literal_scan_finds_keys_as_the_code_writes_them()
    {
        // Guards the scan itself: a pattern that matched nothing would pass every table.
        const string code = """
            var a = _localization.GetText("Common.Allert.CloseApp.Body", true);
            var b = GetText( "InternetLost.Transition" );
            var c = GetText(key);
            var d = GetText($"Friends.Name.{id}");
            """;
        // The first two calls match despite the extra argument and the inner spaces. The variable
        // has no quote after the bracket, and the interpolated string has a dollar sign in
        // between, so neither counts as a literal.
        var keys = GetTextLiteral().Matches(code).Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(["Common.Allert.CloseApp.Body", "InternetLost.Transition"], keys);
    }

    private static IEnumerable<string> GameSourceFiles() =>
        Directory.EnumerateFiles(AudioAndTextFolders.GameSource, "*.cs", SearchOption.AllDirectories)
            .Where(f =>
            {
                // Whole path segments are compared, so a folder called "binary" stays in. Using
                // the relative path keeps a "bin" above the source folder from excluding
                // everything.
                var parts = Path.GetRelativePath(AudioAndTextFolders.GameSource, f).Split(Path.DirectorySeparatorChar);
                return !parts.Contains("bin") && !parts.Contains("obj");
            });

    /// <summary>
    /// A set ignores order and repetition, so a translation may move or repeat an argument. The
    /// format part counts, however: {0} and {0:N0} are different placeholders.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// The group takes ordinary characters or a backslash with the character after it, so an
    /// escaped quote does not end the key early.
    /// </summary>
    [GeneratedRegex(@"GetText\(\s*""((?:[^""\\]|\\.)*)""")]
    private static partial Regex GetTextLiteral();

    /// <summary>
    /// Matches a number with an optional alignment or format part, such as {0}, {1,5} or {0:N2}; a
    /// named brace like {name} is not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();
}
