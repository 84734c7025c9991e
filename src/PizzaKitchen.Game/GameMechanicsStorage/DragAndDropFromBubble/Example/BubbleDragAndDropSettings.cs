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
    internal BubbleDragAndDropToggle PreviewSettings = null!;
    internal BubbleDragAndDropToggle OutlineSettings = null!;
    internal BubbleDragAndDropToggle ReturnSettings = null!;
    internal BubbleDragAndDropToggle HideSettings = null!;
    internal BubbleDragAndDropToggle AllOutlineSettings = null!;

    protected override void Start()
    {
        PreviewSettings.IsOn = Preview;
        OutlineSettings.IsOn = Outline;
        ReturnSettings.IsOn = ReturnToBubble;
        HideSettings.IsOn = HideBubble;
        AllOutlineSettings.IsOn = AllOutlines;
    }

    protected override void OnDisable()
    {
        Preview = PreviewSettings.IsOn;
        Outline = OutlineSettings.IsOn;
        ReturnToBubble = ReturnSettings.IsOn;
        HideBubble = HideSettings.IsOn;
        AllOutlines = AllOutlineSettings.IsOn;
    }
}
