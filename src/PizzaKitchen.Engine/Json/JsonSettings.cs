using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Serialization;

/// <summary>
/// The one JSON setup of the engine and the game: members by name, enums as names (numbers
/// accepted on read), indented output, type names only where a value's type differs from the
/// declared one and then only for allow-listed assemblies (<see cref="AllowListBinder"/>).
/// </summary>
public static class JsonSettings
{
    // Contracts are cached per resolver; one resolver for every settings object keeps that cache warm.
    private static readonly DefaultContractResolver Resolver = new ReflectionContractResolver();

    /// <summary>Settings that allow the engine's own types; treat as read-only, make your own with <see cref="Create"/>.</summary>
    public static JsonSerializerSettings Shared { get; } = Create();

    /// <param name="allowedAssemblies">Assemblies whose types may appear in <c>$type</c>, besides the engine's.</param>
    /// <param name="unknownEnumsToDefault">Read unknown enum names as the default (<see cref="UnknownEnumConverter"/>) instead of failing.</param>
    /// <param name="log">Where the enum converter reports unknown names.</param>
    public static JsonSerializerSettings Create(IEnumerable<Assembly>? allowedAssemblies = null, bool unknownEnumsToDefault = false, EngineLog? log = null)
    {
        var settings = new JsonSerializerSettings
        {
            ContractResolver = Resolver,
            Formatting = Formatting.Indented,
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = new AllowListBinder(allowedAssemblies),
            // A list made by a constructor is replaced, not appended to, when a file is read.
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            // Strings that look like dates stay strings; DateTime members still read ISO text.
            DateParseHandling = DateParseHandling.None,
            MissingMemberHandling = MissingMemberHandling.Ignore,
            MaxDepth = 64,
        };
        settings.Converters.Add(unknownEnumsToDefault ? new UnknownEnumConverter(log) : new StringEnumConverter { AllowIntegerValues = true });
        return settings;
    }
}
