using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A list of widgets laid out one after another along the panel's length axis.</summary>
public abstract class AbstractScrollableObject : Component
{
    private DebugPanel? _debugPanel;

    /// <summary>The panel whose template holds this list (looked up, not injected: the panel is being made when the tree is).</summary>
    protected DebugPanel DebugPanel => _debugPanel ??= GetComponentInParent<DebugPanel>()!;

    private readonly List<DebugWidget> _items = new();

    /// <summary>The widgets added, in order (a list whose widgets are built late builds them when first read).</summary>
    public List<DebugWidget> Items
    {
        get
        {
            BuildItems();
            return _items;
        }
    }

    /// <summary>The object the widgets belong to.</summary>
    protected abstract GameObject RootObject { get; }

    public void AddItem(DebugWidget item) => _items.Add(item);

    /// <summary>Builds the widgets of a list that makes them only when they are first wanted.</summary>
    protected virtual void BuildItems() { }

    /// <summary>The item's width in the vertical layout, its height in the horizontal one.</summary>
    public float GetItemLength(DebugWidget item) =>
        DebugPanel.PanelOrientationValue == DebugPanel.PanelOrientation.Vertical ? item.Size.X : item.Size.Y;

    /// <summary>The sum of the items' lengths.</summary>
    public float ItemsLength()
    {
        float sum = 0f;
        foreach (var item in Items)
            if (item.Visible) sum += GetItemLength(item);
        return sum;
    }
}
