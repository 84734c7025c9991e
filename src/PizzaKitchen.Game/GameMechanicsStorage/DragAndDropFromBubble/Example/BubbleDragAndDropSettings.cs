using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>
/// The demonstration's five settings, kept for the whole run: the toggles take them when the panel
/// first shows, and give them back when it goes (a reload of the scene), so a reload plays the new combination.
/// </summary>
public sealed class BubbleDragAndDropSettings : Component
{
    public static bool Preview = true;
    public static bool Outline = true;
    public static bool ReturnToBubble;
    public static bool HideBubble = true;
    public static bool AllOutlines;

    // Scene data.
    internal BubbleDragAndDropToggle _previewSettings = null!;
    internal BubbleDragAndDropToggle _outlineSettings = null!;
    internal BubbleDragAndDropToggle _returnSettings = null!;
    internal BubbleDragAndDropToggle _hideSettings = null!;
    internal BubbleDragAndDropToggle _allOutlineSettings = null!;

    protected override void Start()
    {
        _previewSettings.IsOn = Preview;
        _outlineSettings.IsOn = Outline;
        _returnSettings.IsOn = ReturnToBubble;
        _hideSettings.IsOn = HideBubble;
        _allOutlineSettings.IsOn = AllOutlines;
    }

    protected override void OnDisable()
    {
        Preview = _previewSettings.IsOn;
        Outline = _outlineSettings.IsOn;
        ReturnToBubble = _returnSettings.IsOn;
        HideBubble = _hideSettings.IsOn;
        AllOutlines = _allOutlineSettings.IsOn;
    }
}
