using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>
/// The vibration on/off switch of the saved user settings. Every switch on screen follows the
/// setting's change event, so a click on one refreshes them all.
/// </summary>
public sealed class SwitchVibrationStateButton : AbstractButton
{
    [Inject] private SavesService _savesService = null!;

    private readonly StatePictures _pictures = new();

    /// <summary>Shown while vibration is on (scene data).</summary>
    public List<GameObject> ActivatedSprite => _pictures.Activated;
    /// <summary>Shown while vibration is off (scene data).</summary>
    public List<GameObject> DeactivatedSprite => _pictures.Deactivated;

    private VibrationSettings Settings => _savesService.UserSettings.VibrationSettings;

    /// <summary>Subscribes to the touch item, then to the setting's changes.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Settings.OnVibrationStateChanged += Refresh;
    }

    /// <summary>Unsubscribes from the touch item, then from the setting's changes.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Settings.OnVibrationStateChanged -= Refresh;
    }

    /// <summary>Shows the state.</summary>
    protected override void Start() => Refresh();

    public void Refresh()
    {
        _pictures.Show(Settings.VibrationEnabled);
    }

    protected override void ButtonAction() => Settings.SetVibrationState(!Settings.VibrationEnabled);
}
