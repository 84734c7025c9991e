using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// The button base: a press gives <see cref="ButtonPressed"/>, a click plays "ui_click" and then
/// gives <see cref="ButtonAction"/>. Silent when the container has no sound manager.
/// </summary>
public abstract class AbstractButton : AbstractToucheObject
{
    public const string ClickSound = "ui_click";

    [Inject(Optional = true)] private SoundManager? _soundManager = null;

    /// <summary>Whether a click plays "ui_click".</summary>
    public bool TouchSound { get; set; } = true;

    protected SoundManager? SoundManager => _soundManager;

    protected override void Presed() => ButtonPressed();

    protected override void Action()
    {
        if (TouchSound) _soundManager?.PlaySfx(ClickSound);
        ButtonAction();
    }

    protected override void Released() { }

    /// <summary>The button went down.</summary>
    protected virtual void ButtonPressed() { }

    /// <summary>The button was clicked (or its click simulated).</summary>
    protected virtual void ButtonAction() { }

    /// <summary>Runs the click reaction alone: no sound, no press, no release.</summary>
    public void SimulateClick() => ButtonAction();
}
