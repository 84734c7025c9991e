namespace PizzaKitchen.Engine.Rendering;

/// <summary>
/// A shader by name with named float and colour properties. Only data for now: the game's effects
/// (grayscale, outline, colouring) fade these values, and a backend may draw them later.
/// </summary>
public sealed class Material
{
    /// <summary>The shader of a sprite renderer that has no material of its own.</summary>
    public const string DefaultSpriteShader = "Sprites/Default";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string shaderName) => ShaderName = shaderName;

    /// <summary>A copy with the same shader and values, so that one renderer can change its own.</summary>
    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        foreach (var (name, value) in source._floats) _floats[name] = value;
        foreach (var (name, value) in source._colors) _colors[name] = value;
    }

    public string ShaderName { get; set; }

    /// <summary>Whether the property was given a float or colour value.</summary>
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>The value, or 0 when the property has none.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The value, or transparent black when the property has none.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.Clear);
    public void SetColor(string name, Color value) => _colors[name] = value;

    public override string ToString() => $"Material({ShaderName})";
}
