/*
 * Checks the typed preference wrappers against a store that a PrefsFixture provides. A wrapper is
 * built from the store, a key and a default, and the tests compare what it reads or writes with
 * what the store itself holds. xUnit creates the class anew for each test case, so a case starts
 * with its own fixture and Dispose releases it afterwards. Defaults are mostly chosen to differ
 * from the stored value, so a wrapper that wrongly fell back to its default would fail.
 */
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Utils.Prefs;

public sealed class SerializedPrefsTests : IDisposable
{
    private readonly PrefsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Bool_reads_any_non_zero_integer_as_true(int stored, bool expected)
    {
        // The default passed below is the opposite of the expected result. With 0 stored, false is
        // expected and the default is true, so only a real read of the 0 passes.
        _f.Store.SetInt("flag", stored);
        Assert.Equal(expected, new SerializedPrefsBool(_f.Store, "flag", !expected).Value);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Bool_writes_one_or_zero(bool value, int expected)
    {
        // Starting from 2 proves that the write replaces the old number; the -99 fallback below
        // would show up if the key were missing or not an integer.
        _f.Store.SetInt("flag", 2);
        new SerializedPrefsBool(_f.Store, "flag", !value).Value = value;
        Assert.Equal(expected, _f.Store.GetInt("flag", -99));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bool_absent_or_of_another_type_reads_the_default_without_writing(bool defaultValue)
    {
        var absent = new SerializedPrefsBool(_f.Store, "absent", defaultValue);
        Assert.Equal(defaultValue, absent.Value);
        Assert.False(_f.Store.HasKey("absent"));

        // The text "1" is not converted to a number: with a default of false the wrapper still
        // reads false.
        _f.Store.SetString("text", "1");
        Assert.Equal(defaultValue, new SerializedPrefsBool(_f.Store, "text", defaultValue).Value);
    }

    [Fact]
    public void Two_wrappers_on_one_key_read_their_own_default_then_the_stored_value()
    {
        // Each pair shares a key but not a default. If reading a.Value stored its default, b would
        // return 3 instead of 7.
        var ints = (a: new SerializedPrefsInt(_f.Store, "n", 3), b: new SerializedPrefsInt(_f.Store, "n", 7));
        var texts = (a: new SerializedPrefsString(_f.Store, "s", "one"), b: new SerializedPrefsString(_f.Store, "s", "two"));
        var floats = (a: new SerializedPrefsFloat(_f.Store, "f", 0.3f), b: new SerializedPrefsFloat(_f.Store, "f", 1.5f));
        Assert.Equal((3, 7), (ints.a.Value, ints.b.Value));
        Assert.Equal(("one", "two"), (texts.a.Value, texts.b.Value));
        Assert.Equal((0.3f, 1.5f), (floats.a.Value, floats.b.Value));

        ints.a.Value = 42;
        texts.b.Value = "shared";
        floats.a.Value = -2.25f;
        Assert.Equal((42, 42), (ints.a.Value, ints.b.Value));
        Assert.Equal(("shared", "shared"), (texts.a.Value, texts.b.Value));
        Assert.Equal((-2.25f, -2.25f), (floats.a.Value, floats.b.Value));

        // Nothing is cached: a write straight to the store shows through at once.
        _f.Store.SetInt("n", 5);
        Assert.Equal(5, ints.b.Value);
    }

    [Fact]
    public void Values_survive_a_new_run_on_the_same_file()
    {
        new SerializedPrefsBool(_f.Store, PrefsKeys.IsMusicEnabled, true).Value = false;
        new SerializedPrefsInt(_f.Store, PrefsKeys.UserAge, 0).Value = 6;
        new SerializedPrefsFloat(_f.Store, PrefsKeys.AnalyticsOverlayAlpha, 0.3f).Value = 0.75f;
        new SerializedPrefsString(_f.Store, PrefsKeys.SavedLanguageCode, "en").Value = "hi";

        // From here on the values have to come from the file. The defaults differ from what was
        // saved, for example 0 against 6 for the age, so lost data cannot pass.
        _f.Reopen();

        Assert.False(new SerializedPrefsBool(_f.Store, PrefsKeys.IsMusicEnabled, true).Value);
        Assert.Equal(6, new SerializedPrefsInt(_f.Store, PrefsKeys.UserAge, 0).Value);
        Assert.Equal(0.75f, new SerializedPrefsFloat(_f.Store, PrefsKeys.AnalyticsOverlayAlpha, 0.3f).Value);
        Assert.Equal("hi", new SerializedPrefsString(_f.Store, PrefsKeys.SavedLanguageCode, "en").Value);
    }

    [Fact]
    public void String_treats_null_as_empty_text()
    {
        var text = new SerializedPrefsString(_f.Store, "s", null!);
        Assert.Equal("", text.Value);
        text.Value = null!;
        // Writing null keeps the key with empty text instead of removing it, which is why
        // "fallback" is not returned below.
        Assert.True(_f.Store.HasKey("s"));
        Assert.Equal("", new SerializedPrefsString(_f.Store, "s", "fallback").Value);
    }

    [Fact]
    public void Every_key_constant_is_distinct_and_named_after_its_key()
    {
        // GetFields returns public fields, and IsLiteral narrows them to constants, whose values
        // can be read without an instance.
        var fields = typeof(PrefsKeys).GetFields().Where(f => f.IsLiteral).ToList();
        var keys = fields.Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Two constants with the same key would silently share one stored value.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        foreach (var field in fields)
        {
            var key = (string)field.GetRawConstantValue()!;
            var words = key.Split('.', '_').Where(w => w.Length > 0);
            // A word in capitals keeps only its first one, while other words just have their first
            // letter raised. A key "audio.SFX_volume" would therefore need a constant named
            // AudioSfxVolume.
            var pascal = string.Concat(words.Select(w => w.All(char.IsUpper) ? w[0] + w[1..].ToLowerInvariant() : char.ToUpperInvariant(w[0]) + w[1..]));
            Assert.Equal(pascal, field.Name);
        }
    }
}
