/*
 * Pins down how Json and JsonSettings.Create turn objects into text and back: enum names and
 * fallbacks, type names, list replacement and refusal of bad input. The small classes at the top
 * are payloads that the tests push through Json.Serialize or Json.TryDeserialize. Log entries of
 * Warning or above collect in _warnings, so a test can check both the result and what was
 * reported. Calls that pass no settings run on the shared ones, which refuse this assembly's types
 * by name; WithTests builds settings that accept them.
 */
using Newtonsoft.Json;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Serialization;

namespace PizzaKitchen.Engine.Tests.Serialization;

public enum Topping { None, Cheese, Olive, Basil }

public class Order
{
    /// <summary>
    /// Starts as Cheese rather than the zero member None, so a test can tell a missing property
    /// (still Cheese) from an unknown value read as the default (None).
    /// </summary>
    public Topping Main { get; set; } = Topping.Cheese;
    public Topping? Extra { get; set; }
    public List<Topping> Others { get; set; } = new();
}

/// <summary>
/// As flags, 3 is accepted as Left | Right although no single member has that value, while 4 sets a
/// bit that no member owns and reads as None.
/// </summary>
[Flags]
public enum Sides { None = 0, Left = 1, Right = 2 }

public class Tray
{
    public Topping Main { get; set; } = Topping.Cheese;
    public Sides Sides { get; set; }
}

public class LenientOrder
{
    /// <summary>
    /// The attribute makes this one member lenient under any settings; Strict has none and follows
    /// the settings in use.
    /// </summary>
    [JsonConverter(typeof(UnknownEnumConverter))]
    public Topping Main { get; set; } = Topping.Cheese;
    public Topping Strict { get; set; }
}

/// <summary>
/// Abstract, so a reader cannot create one without a type name in the text.
/// </summary>
public abstract class Shape { public int Size { get; set; } }
public sealed class Circle : Shape { public float Radius { get; set; } }
public sealed class Square : Shape;

/// <summary>
/// The three object members cover the cases for type names: an abstract declared type, one equal to
/// the runtime type, and plain object.
/// </summary>
public class Drawing
{
    public Shape? Shape { get; set; }
    public Circle? Exact { get; set; }
    public object? Anything { get; set; }
    /// <summary>
    /// Starts non-empty so that replacing and appending give different results: reading [7] must
    /// yield [7], not [1, 2, 7].
    /// </summary>
    public List<int> Numbers { get; set; } = [1, 2];
}

/// <summary>A game-side converter built on ours, with its own fallback.</summary>
public sealed class BasilFallbackConverter : UnknownEnumConverter
{
    /// <summary>
    /// Only Topping gets Basil; other enum types keep the base converter's fallback.
    /// </summary>
    protected override object? UnknownValue(Type enumType, string? text) =>
        enumType == typeof(Topping) ? Topping.Basil : base.UnknownValue(enumType, text);
}

public class JsonTests
{
    private readonly EngineLog _log = new();
    private readonly List<string> _warnings = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so _warnings starts empty and exact counts
    /// hold.
    /// </summary>
    public JsonTests() => _log.OnEntry += e => { if (e.Level >= LogLevel.Warning) _warnings.Add(e.Message); };

    /// <summary>
    /// Puts this test assembly on the allow list, which any test needs before a $type naming one of
    /// the types above can be written or read.
    /// </summary>
    private static JsonSerializerSettings WithTests(bool unknownEnumsToDefault = false) =>
        JsonSettings.Create([typeof(JsonTests).Assembly], unknownEnumsToDefault);

    [Fact]
    public void Enums_are_written_by_name_and_output_is_indented()
    {
        var text = Json.Serialize(new Order { Main = Topping.Olive, Extra = Topping.Basil, Others = [Topping.Cheese] });
        Assert.Contains("\"Main\": \"Olive\"", text);
        Assert.Contains("\"Extra\": \"Basil\"", text);
        Assert.Contains("\"Cheese\"", text);
        Assert.Contains('\n', text);
        Assert.DoesNotContain("$type", text);
    }

    /// <summary>
    /// Members count from zero, so 2 is Olive and the quoted "3" is Basil; the empty object leaves
    /// the initial Cheese untouched.
    /// </summary>
    [Theory]
    [InlineData("{\"Main\": \"Basil\"}", Topping.Basil)]
    [InlineData("{\"Main\": 2}", Topping.Olive)]
    [InlineData("{\"Main\": \"3\"}", Topping.Basil)]
    [InlineData("{}", Topping.Cheese)]
    public void Enums_read_names_and_numbers(string json, Topping expected)
    {
        Assert.True(Json.TryDeserialize<Order>(json, out var order, _log));
        Assert.Equal(expected, order.Main);
    }

    [Fact]
    public void Unknown_enum_name_fails_the_strict_settings_with_a_log_line()
    {
        Assert.False(Json.TryDeserialize<Order>("{\"Main\": \"Pineapple\"}", out var order, _log));
        Assert.Null(order);
        Assert.Single(_warnings);
    }

    /// <summary>
    /// An unknown name in the nullable Extra becomes None, not null; only an explicit null in the
    /// text gives null.
    /// </summary>
    [Theory]
    [InlineData("{\"Main\": \"Pineapple\", \"Extra\": \"Anchovy\", \"Others\": [\"Olive\", \"Ham\"]}", Topping.None, Topping.None)]
    [InlineData("{\"Main\": \"Olive\", \"Extra\": null}", Topping.Olive, null)]
    public void Unknown_enum_names_read_as_the_default_when_asked_globally(string json, Topping main, Topping? extra)
    {
        Assert.True(Json.TryDeserialize<Order>(json, out var order, _log, WithTests(unknownEnumsToDefault: true)));
        Assert.Equal(main, order.Main);
        Assert.Equal(extra, order.Extra);
    }

    /// <summary>A value in the lenient settings, what it reads as, and whether a warning says so.</summary>
    [Theory]
    [InlineData("{\"Main\": 2}", Topping.Olive, Sides.None, false)]
    [InlineData("{\"Main\": \"Basil\", \"Sides\": 3}", Topping.Basil, Sides.Left | Sides.Right, false)]
    [InlineData("{\"Main\": 7}", Topping.None, Sides.None, true)]
    [InlineData("{\"Main\": -1}", Topping.None, Sides.None, true)]
    [InlineData("{\"Main\": \"7\"}", Topping.None, Sides.None, true)]
    [InlineData("{\"Main\": \"Ham\"}", Topping.None, Sides.None, true)]
    [InlineData("{\"Main\": \"Olive\", \"Sides\": 4}", Topping.Olive, Sides.None, true)]
    public void A_name_or_number_naming_no_member_reads_as_the_default_with_a_warning(string json, Topping main, Sides sides, bool warned)
    {
        var settings = JsonSettings.Create([typeof(JsonTests).Assembly], unknownEnumsToDefault: true, log: _log);
        Assert.True(Json.TryDeserialize<Tray>(json, out var tray, _log, settings));
        Assert.Equal((main, sides), (tray.Main, tray.Sides));
        // The same log goes to both the settings and the call, yet one bad value must give exactly
        // one warning.
        Assert.Equal(warned ? 1 : 0, _warnings.Count);
        if (warned) Assert.Contains("using the default", _warnings[0]);
    }

    [Fact]
    public void Unknown_enum_converter_works_on_one_member()
    {
        // Runs on the shared strict settings, so the leniency can come only from the attribute on
        // Main.
        Assert.True(Json.TryDeserialize<LenientOrder>("{\"Main\": \"Pineapple\", \"Strict\": \"Olive\"}", out var order, _log));
        Assert.Equal(Topping.None, order.Main);
        Assert.Equal(Topping.Olive, order.Strict);

        Assert.False(Json.TryDeserialize<LenientOrder>("{\"Strict\": \"Pineapple\"}", out _, _log));
    }

    [Fact]
    public void A_game_converter_can_pick_its_own_fallback()
    {
        var settings = WithTests();
        // Json.NET takes the first converter in the list that accepts a type, so one added at the
        // end would lose to an earlier converter that handles enums.
        settings.Converters.Insert(0, new BasilFallbackConverter());
        Assert.True(Json.TryDeserialize<Order>("{\"Main\": \"Pineapple\", \"Others\": [\"Ham\"]}", out var order, _log, settings));
        Assert.Equal(Topping.Basil, order.Main);
        Assert.Equal([Topping.Basil], order.Others);
    }

    [Fact]
    public void Type_names_are_written_only_where_the_declared_type_differs_and_are_honoured()
    {
        var settings = WithTests();
        var drawing = new Drawing { Shape = new Circle { Size = 2, Radius = 0.25f }, Exact = new Circle { Radius = 1f }, Anything = new Square { Size = 5 } };

        var text = Json.Serialize(drawing, settings);
        // Split gives one piece more than there are matches. The two matches are Shape and
        // Anything; Exact holds a Circle declared as Circle and needs no name.
        Assert.Equal(2, text.Split("$type").Length - 1);
        Assert.Contains("\"$type\": \"PizzaKitchen.Engine.Tests.Serialization.Circle, PizzaKitchen.Engine.Tests\"", text);

        Assert.True(Json.TryDeserialize<Drawing>(text, out var read, _log, settings));
        var circle = Assert.IsType<Circle>(read.Shape);
        Assert.Equal((2, 0.25f), (circle.Size, circle.Radius));
        Assert.Equal(5, Assert.IsType<Square>(read.Anything).Size);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// The rows cover framework types, a type paired with the wrong assembly, a missing type in an
    /// allowed assembly, a list and an array built on the allowed Circle, and a malformed assembly
    /// name.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.IO.FileInfo, PizzaKitchen.Engine.Tests")]
    [InlineData("PizzaKitchen.Engine.Tests.Serialization.NoSuchType, PizzaKitchen.Engine.Tests")]
    [InlineData("System.Collections.Generic.List`1[[PizzaKitchen.Engine.Tests.Serialization.Circle, PizzaKitchen.Engine.Tests]], System.Private.CoreLib")]
    [InlineData("PizzaKitchen.Engine.Tests.Serialization.Circle[], PizzaKitchen.Engine.Tests")]
    [InlineData("PizzaKitchen.Engine.Tests.Serialization.Circle, Not A Valid = Assembly = Name")]
    public void Foreign_type_names_are_refused(string typeName)
    {
        // Anything is declared as object, which fits any type, so the refusal has to come from the
        // name check and not from a type mismatch.
        var json = "{\"Anything\": {\"$type\": \"" + typeName + "\", \"Size\": 1}}";
        Assert.False(Json.TryDeserialize<Drawing>(json, out var read, _log, WithTests()));
        Assert.Null(read);
        Assert.Contains(_warnings, w => w.Contains("not allowed"));
    }

    [Fact]
    public void Game_types_need_their_assembly_on_the_allow_list()
    {
        var json = "{\"Shape\": {\"$type\": \"PizzaKitchen.Engine.Tests.Serialization.Circle, PizzaKitchen.Engine.Tests\"}}";
        Assert.False(Json.TryDeserialize<Drawing>(json, out _, _log)); // shared settings: engine only
        Assert.True(Json.TryDeserialize<Drawing>(json, out var read, _log, WithTests()));
        Assert.IsType<Circle>(read.Shape);

        // Writing a type we could not read back is refused as well.
        Assert.Throws<JsonSerializationException>(() => Json.Serialize(new Drawing { Shape = new Circle() }));
    }

    [Fact]
    public void A_type_name_that_does_not_fit_the_member_is_refused()
    {
        // Square is in an allowed assembly, so its name passes, but it cannot be assigned to a
        // member declared as Circle.
        var json = "{\"Exact\": {\"$type\": \"PizzaKitchen.Engine.Tests.Serialization.Square, PizzaKitchen.Engine.Tests\"}}";
        Assert.False(Json.TryDeserialize<Drawing>(json, out _, _log, WithTests()));
    }

    /// <summary>
    /// Some rows are valid JSON and still fail: the literal null, an array where an object is
    /// expected, and a complete object followed by a second one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Numbers\": ")]
    [InlineData("{\"Numbers\": \"many\"}")]
    [InlineData("{} {}")]
    [InlineData("[1, 2]")]
    public void Bad_text_gives_false_the_default_and_a_log_line(string? text)
    {
        Assert.False(Json.TryDeserialize<Drawing>(text, out var read, _log));
        Assert.Null(read);
        Assert.Single(_warnings);
        var fallback = new Drawing();
        // Runs after the warning count is checked, since this second read of the same bad text may
        // log again.
        Assert.Same(fallback, Json.DeserializeOrDefault(text, fallback, _log));
    }

    [Fact]
    public void Lists_from_a_file_replace_the_ones_made_by_the_constructor()
    {
        // The extra "Unknown" property is ignored and does not fail the read.
        Assert.True(Json.TryDeserialize<Drawing>("{\"Numbers\": [7], \"Unknown\": 1}", out var read, _log));
        Assert.Equal([7], read.Numbers);
    }

    [Fact]
    public void Date_like_strings_stay_as_written()
    {
        // The values are declared as object, where Json.NET by default turns ISO date strings into
        // DateTime; getting the string back shows that this is switched off.
        Assert.True(Json.TryDeserialize<Dictionary<string, object>>("{\"when\": \"2024-01-02T03:04:05Z\"}", out var read, _log));
        Assert.Equal("2024-01-02T03:04:05Z", read["when"]);
    }
}
