using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>
/// A sound on/off switch: a click flips each of its groups, then it shows the first group's state.
/// It shows its state when created and after its own clicks only.
/// </summary>
public sealed class SwitchSoundGroupButton : AbstractButton
{
    [Inject] private SoundManager _soundManager = null!;
    private readonly StatePictures _pictures = new();

    /// <summary>The groups this switch flips, in order (scene data).</summary>
    public List<SoundGroup> Groups { get; } = new();

    /// <summary>Shown while the first group is on (scene data).</summary>
    public List<GameObject> ActivatedSprite => _pictures.Activated;
    /// <summary>Shown while the first group is off (scene data).</summary>
    public List<GameObject> DeactivatedSprite => _pictures.Deactivated;

    /// <summary>Collects the touch items, then shows the state.</summary>
    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    public void Refresh()
    {
        if (Groups.Count == 0) return;
        _pictures.Show(_soundManager.GetSoundGroupState(Groups[0]));
    }

    protected override void ButtonAction()
    {
        foreach (var group in Groups) _soundManager.SwitchSoundGroupState(group);
        Refresh();
    }
}
