/*
 * Checks a Newtonsoft converter that reads unknown enum values as a chosen default member. The
 * default is given as a number, zero when omitted, and CanConvert accepts an enum type only if it
 * has a member with that number. Tests call CanConvert directly or pass the converter through With
 * to read and write a Record.
 */
using Newtonsoft.Json;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Tests.Common.Utils.Files;

public class DefaultUnknownEnumConverterTests
{
    public enum Network { Unknown = 0, Alpha = 1, Beta = 2 }

    /// <summary>
    /// Has no member for the converter's usual default of 0, so the converter must decline it.
    /// </summary>
    public enum NoZero { First = 1, Second = 2 }

    /// <summary>
    /// The byte base matters for the default 256: a cast that wraps would turn it into 0 and
    /// wrongly find Zero.
    /// </summary>
    public enum Small : byte { Zero = 0, One = 1 }

    /// <summary>
    /// After follows Value in the JSON, so it reads correctly only if the converter has consumed
    /// the whole of the value before it.
    /// </summary>
    public sealed class Record<T>
    {
        public T Value { get; set; } = default!;
        public int After { get; set; }
    }

    private static JsonSerializerSettings With(DefaultUnknownEnumConverter converter) => new() { Converters = { converter } };

    /// <summary>
    /// The nullable form of an accepted enum is declined too, as are plain numbers and strings.
    /// </summary>
    [Theory]
    [InlineData(typeof(Network), 0, true)]
    [InlineData(typeof(Network), 2, true)]
    [InlineData(typeof(Network), 3, false)]
    [InlineData(typeof(NoZero), 0, false)]
    [InlineData(typeof(NoZero), 2, true)]
    [InlineData(typeof(Small), 0, true)]
    [InlineData(typeof(Small), 256, false)]
    [InlineData(typeof(Network?), 0, false)]
    [InlineData(typeof(int), 0, false)]
    [InlineData(typeof(string), 0, false)]
    public void Applies_only_to_enums_that_have_the_default_member(Type type, int defaultValue, bool applies) =>
        Assert.Equal(applies, new DefaultUnknownEnumConverter(defaultValue).CanConvert(type));

    // The value as it stands in JSON, and what it reads as; "After" must still read.
    [Theory]
    [InlineData("\"Beta\"", Network.Beta)]
    [InlineData("2", Network.Beta)]
    [InlineData("7", Network.Unknown)]
    [InlineData("\"-1\"", Network.Unknown)]
    [InlineData("\"Gamma\"", Network.Unknown)]
    [InlineData("\"\"", Network.Unknown)]
    [InlineData("null", Network.Unknown)]
    [InlineData("true", Network.Unknown)]
    [InlineData("1.5", Network.Unknown)]
    [InlineData("{ \"x\": [1, 2] }", Network.Unknown)]
    [InlineData("[\"Alpha\"]", Network.Unknown)]
    public void Reads_names_and_numbers_and_turns_anything_else_into_member_zero(string value, Network expected)
    {
        // An object or array must be skipped to its closing bracket; stopping earlier would leave
        // the reader inside it and break After.
        var record = JsonConvert.DeserializeObject<Record<Network>>("{ \"Value\": " + value + ", \"After\": 7 }", With(new DefaultUnknownEnumConverter()))!;
        Assert.Equal(expected, record.Value);
        Assert.Equal(7, record.After);
    }

    [Fact]
    public void The_default_member_can_be_chosen()
    {
        var record = JsonConvert.DeserializeObject<Record<NoZero>>("{ \"Value\": \"Third\" }", With(new DefaultUnknownEnumConverter(2)))!;
        Assert.Equal(NoZero.Second, record.Value);
    }

    /// <summary>
    /// The converter steps aside here, so Newtonsoft's own enum reading applies: "Second" is
    /// matched by name and "Third" throws.
    /// </summary>
    [Fact]
    public void On_an_enum_without_the_default_member_an_unknown_name_stays_an_error()
    {
        var settings = With(new DefaultUnknownEnumConverter());
        Assert.Equal(NoZero.Second, JsonConvert.DeserializeObject<Record<NoZero>>("{ \"Value\": \"Second\" }", settings)!.Value);
        Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<Record<NoZero>>("{ \"Value\": \"Third\" }", settings));
    }

    [Fact]
    public void Writes_member_names()
    {
        var json = JsonConvert.SerializeObject(new Record<Network> { Value = Network.Alpha }, With(new DefaultUnknownEnumConverter()));
        // Newtonsoft writes enums as numbers by default, so the name in this text comes from the
        // converter.
        Assert.Equal("{\"Value\":\"Alpha\",\"After\":0}", json);
    }
}
