namespace PizzaKitchen.Engine;

/// <summary>
/// A reusable object tree made by code: the engine's stand-in for an editor-made prefab.
/// <see cref="Build"/> fills a fresh root object (already named after the template).
/// </summary>
public class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public virtual void Build(GameObject root) => _build(root);

    public override string ToString() => $"Template({Name})";
}

/// <summary>
/// Templates by resource path ("DebugPanel/DebugPanel"); a missing path reads as null and is logged.
/// Safe across threads: the game registers its level sets on a worker while it is composed.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) => _world = world;

    public void Register(string path, Template template)
    {
        lock (_templates) _templates[path] = template;
    }

    public void Register(string path, Action<GameObject> build) => Register(path, new Template(LastSegment(path), build));

    public bool Has(string path)
    {
        lock (_templates) return _templates.ContainsKey(path);
    }

    public Template? Get(string path)
    {
        Template? template;
        lock (_templates)
            if (_templates.TryGetValue(path, out template)) return template;
        _world.Log.Warning($"Template '{path}' is not registered.");
        return null;
    }

    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
