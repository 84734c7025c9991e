using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>Shows the system dialog service: three buttons open a dialog with one, two or three answers, each logged.</summary>
public class SystemDialogDemo : Component, IGuiDrawer
{
    public static readonly string[] Captions = ["Dialog with one\npossible answer", "Dialog with two\npossible answers", "Dialog with three\npossible answers"];
    private static readonly float[] Rows = [0.05f, 0.225f, 0.4f];

    [Inject] private ISystemDialogService _systemDialogService = null!;
    private readonly GuiStyle _button = new()
    {
        Background = new Color(0.2f, 0.3f, 0.5f, 0.95f), PressedBackground = new Color(0.3f, 0.42f, 0.66f, 1f),
    };

    protected override void OnEnable() => World.Gui.Add(this);

    protected override void OnDisable() => World.Gui.Remove(this);

    public void OnGui(ImmediateGui gui)
    {
        // The GUI draws above every camera: while a dialog is up, its buttons would cover it.
        if (_systemDialogService.IsShowing) return;
        float w = World.Screen.Width, h = World.Screen.Height;
        _button.FontSize = (int)(w * 0.035f);
        for (int i = 0; i < Captions.Length; i++)
            if (gui.Button(new Rect(0.1f * w, Rows[i] * h, 0.35f * w, 0.15f * h), Captions[i], _button)) Show(i + 1);
    }

    /// <summary>Opens the dialog with this many answers.</summary>
    public void Show(int answers)
    {
        var buttons = new List<MobileSystemDialogButton>();
        for (int i = 1; i <= answers; i++)
        {
            int n = i;
            buttons.Add(new MobileSystemDialogButton($"Answer {n}", () => World.Log.Info($"Answer {n} click")));
        }
        _systemDialogService.Show(new MobileSystemDialog("Dialog title", "Dialog body", buttons, () => World.Log.Info("dissmis")));
    }
}
