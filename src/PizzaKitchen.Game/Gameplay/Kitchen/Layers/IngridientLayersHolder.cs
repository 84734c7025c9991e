using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>
/// The layers of one bowl, pan or pizza. Finds them by ingredient and, with auto sorting on, puts
/// each newly shown layer in front of the earlier ones (top layers in front of all ordinary ones).
/// Loose, sand-like ingredients lie lower until flour is in. A missing layer is ignored.
/// </summary>
public class IngridientLayersHolder : Component
{
    /// <summary>Depth step between layers in showing order; more negative is nearer.</summary>
    public const float LayerZStep = 0.01f;
    /// <summary>Extra depth of a top layer, so it covers every ordinary layer.</summary>
    public const float TopLayerZOffset = 0.3f;
    /// <summary>How much lower a sand layer lies when it is shown before flour.</summary>
    public const float SandLowering = 0.66f;

    /// <summary>At creation the layers are put hidden (true) or shown (false), at once (scene data).</summary>
    internal bool HideOnAwake = true;
    /// <summary>Whether shown layers are ordered in front of the earlier ones (scene data).</summary>
    internal bool AutoSortingEnabled = true;
    /// <summary>The layers in template order (scene data).</summary>
    internal readonly List<IngridientLayer> IngridientLayers = new();
    /// <summary>The loose ingredients' layers, a subset of <see cref="IngridientLayers"/> (scene data).</summary>
    internal readonly List<IngridientLayer> SandIngridientLayers = new();

    private int _currentLayerIndex;
    private bool _flourSpilled;

    public IReadOnlyList<IngridientLayer> Layers => IngridientLayers;

    /// <summary>Puts every layer hidden or shown at once, as the template asks.</summary>
    protected override void Awake() => ShowHideAllLayersMomentary(!HideOnAwake);

    /// <summary>The layer that <see cref="ShowLayer(IngridientId, float, float)"/> shows for an id: the first with that id, or none.</summary>
    public virtual IngridientLayer? GetLayer(IngridientId id) => FirstLayer(id);

    public void ShowLayer(IngridientId id, float time) => ShowLayer(id, time, 1f);

    public void ShowLayer(IngridientId id, float time, float progress)
    {
        var layer = GetLayer(id);
        if (layer == null) return;
        if (AutoSortingEnabled) Order(layer, id);
        layer.Show(time, progress);
    }

    public void HideLayer(IngridientId id, float time) => FirstLayer(id)?.Show(time, 0f);

    public void ShowLayerMomentary(IngridientId id, float progress) => FirstLayer(id)?.ShowMomentary(progress);

    public void ShowHideAllLayersMomentary(bool show)
    {
        foreach (var layer in IngridientLayers) layer.ShowMomentary(show ? 1f : 0f);
    }

    /// <summary>Takes the first layer with that id out of the list; its object stays in the scene.</summary>
    public void RemoveLayer(IngridientId id)
    {
        if (FirstLayer(id) is { } layer) IngridientLayers.Remove(layer);
    }

    /// <summary>A plain loop: the oven asks every tick, and a predicate capturing the id would be garbage each time.</summary>
    protected IngridientLayer? FirstLayer(IngridientId id)
    {
        foreach (var layer in IngridientLayers)
            if (layer.IngridientId == id) return layer;
        return null;
    }

    // Every show counts, so a layer shown again comes further forward.
    private void Order(IngridientLayer layer, IngridientId id)
    {
        var n = _currentLayerIndex++;
        var t = layer.Transform;
        var z = -(n + 1) * LayerZStep - (layer.IngridientLayerTop ? TopLayerZOffset : 0f);
        var p = t.LocalPosition with { Z = z };
        if (!_flourSpilled && SandIngridientLayers.Contains(layer)) p.Y -= SandLowering;
        t.LocalPosition = p;
        if (id == IngridientId.Flour) _flourSpilled = true;
    }
}
