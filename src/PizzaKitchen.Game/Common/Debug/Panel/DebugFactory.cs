/*
 * Makes widgets in two ways: labels and separators with a plain constructor, buttons and
 * drop-downs through the injected container. Each widget carries its path constant as its Name,
 * and nothing is loaded from that path here. The caller still adds the widget to a list and gives
 * base buttons and drop-downs their content through Init.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Makes the panel's widgets; buttons and drop-downs through the container, so their injected fields are filled.</summary>
public class DebugFactory
{
    public const string LabelResourcesPath = "DebugPanel/Objects/Labels/DebugLabel";
    public const string SeparatorResourcesPath = "DebugPanel/Objects/Labels/DebugSeparatorLabel";
    public const string ModuleButtonResourcesPath = "DebugPanel/Objects/Buttons/DebugModuleButton";
    public const string BaseButtonResourcesPath = "DebugPanel/Objects/Buttons/DebugBaseButton";
    public const string BaseDropDownResourcesPath = "DebugPanel/Objects/Buttons/DebugBaseDropDown";

    /// <summary>
    /// Set by injection, so a factory made with a plain new can make labels and separators but
    /// throws on buttons and drop-downs.
    /// </summary>
    [Inject] private DiContainer _container = null!;

    public DebugLabel CreateLabel(string title, string text)
    {
        var label = new DebugLabel { Name = LabelResourcesPath };
        label.SetTitle(title);
        label.SetText(text);
        return label;
    }

    public DebugSeparatorLabel CreateSeparator(string title)
    {
        var separator = new DebugSeparatorLabel { Name = SeparatorResourcesPath };
        separator.SetTitle(title);
        return separator;
    }

    public DebugModuleButton CreateModuleButton() => Made<DebugModuleButton>(ModuleButtonResourcesPath);

    public DebugBaseButton CreateBaseButton() => Made<DebugBaseButton>(BaseButtonResourcesPath);

    public DebugBaseDropDown CreateBaseDropDown() => Made<DebugBaseDropDown>(BaseDropDownResourcesPath);

    private T Made<T>(string name) where T : DebugWidget
    {
        var widget = _container.Instantiate<T>();
        // The name is set after construction, so a widget's constructor cannot rely on it.
        widget.Name = name;
        return widget;
    }
}
