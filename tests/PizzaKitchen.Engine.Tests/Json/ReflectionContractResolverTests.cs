/*
 * Round-trips an object whose state sits in private members, then checks that a constructor that
 * throws makes TryDeserialize return false instead of letting the exception escape.
 */
using Newtonsoft.Json;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Serialization;

namespace PizzaKitchen.Engine.Tests.Serialization;

public sealed class HiddenMembers
{
    /// <summary>
    /// Kept is ignored by the serializer, so the list survives a round trip only if this private
    /// field is itself written and read.
    /// </summary>
    [JsonProperty("_kept")] private List<int> _kept = new();
    private HiddenMembers() { }
    public HiddenMembers(int first) => _kept.Add(first);
    [JsonProperty] public string Name { get; private set; } = "";
    [JsonIgnore] public IReadOnlyList<int> Kept => _kept;
    public static HiddenMembers Named(string name, int first) => new(first) { Name = name };
}

public sealed class RefusingConstructor
{
    public RefusingConstructor() => throw new InvalidOperationException("not here");
    public int Value { get; set; }
}

public class ReflectionContractResolverTests
{
    [Fact]
    public void Private_fields_setters_and_constructors_round_trip()
    {
        var text = Json.Serialize(HiddenMembers.Named("dough", 7));
        Assert.True(Json.TryDeserialize<HiddenMembers>(text, out var back));
        Assert.Equal("dough", back.Name);
        Assert.Equal([7], back.Kept);
    }

    [Fact]
    public void A_constructor_that_throws_is_a_refused_read_not_a_wrapped_fault()
    {
        var log = new EngineLog();
        Assert.False(Json.TryDeserialize<RefusingConstructor>("{\"Value\": 1}", out _, log));
        // Repeats the check with the failing object as a list element, where its constructor runs
        // below the root of the read.
        Assert.False(Json.TryDeserialize<List<RefusingConstructor>>("[{\"Value\": 1}]", out _, log));
    }
}
