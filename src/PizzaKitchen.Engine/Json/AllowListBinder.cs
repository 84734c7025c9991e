using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace PizzaKitchen.Engine.Serialization;

/// <summary>
/// Decides which types a <c>$type</c> name may create. Only types defined in allow-listed
/// assemblies (always the engine's, plus the ones the game passes) are honoured, and they are
/// looked up inside those assemblies only, so a file can never make us load or build anything
/// else. Generic and array type names are refused; they are not needed for our data. Anything
/// refused throws a <see cref="JsonSerializationException"/>.
/// </summary>
public sealed class AllowListBinder : ISerializationBinder
{
    private readonly Dictionary<string, Assembly> _assemblies = new(StringComparer.Ordinal);

    public AllowListBinder(IEnumerable<Assembly>? assemblies = null)
    {
        Add(typeof(AllowListBinder).Assembly);
        if (assemblies != null) foreach (var a in assemblies) Add(a);
    }

    public IReadOnlyCollection<Assembly> Assemblies => _assemblies.Values;

    public bool IsAllowed(Type type) =>
        !type.IsArray && !type.IsGenericType && !type.IsGenericParameter && !type.IsPointer && !type.IsByRef &&
        type.Assembly.GetName().Name is { } name && _assemblies.TryGetValue(name, out var a) && a == type.Assembly;

    public Type BindToType(string? assemblyName, string typeName)
    {
        if (string.IsNullOrEmpty(typeName) || typeName.IndexOfAny(['[', ']', ',', '*', '&']) >= 0)
            throw Refused(typeName, assemblyName);

        IEnumerable<Assembly> candidates;
        if (assemblyName == null) candidates = _assemblies.Values;
        else if (SimpleName(assemblyName) is { } simple && _assemblies.TryGetValue(simple, out var match)) candidates = [match];
        else throw Refused(typeName, assemblyName);

        foreach (var assembly in candidates)
        {
            var type = assembly.GetType(typeName, throwOnError: false, ignoreCase: false);
            if (type != null && IsAllowed(type)) return type;
        }
        throw Refused(typeName, assemblyName);
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        // Refusing on write too: a file we could not read back is a bug to find now.
        if (!IsAllowed(serializedType))
            throw new JsonSerializationException($"Type '{serializedType}' may not be written as a $type name; add its assembly to the allow list or declare the member with its real type.");
        assemblyName = serializedType.Assembly.GetName().Name;
        typeName = serializedType.FullName;
    }

    private void Add(Assembly assembly)
    {
        var name = assembly.GetName().Name;
        if (name != null) _assemblies[name] = assembly;
    }

    private static string? SimpleName(string assemblyName)
    {
        try { return new AssemblyName(assemblyName).Name; }
        catch (Exception e) when (e is ArgumentException or FileLoadException) { return null; }
    }

    private static JsonSerializationException Refused(string typeName, string? assemblyName) =>
        new($"Type '{typeName}' from '{assemblyName ?? "(no assembly)"}' is not allowed in $type.");
}
