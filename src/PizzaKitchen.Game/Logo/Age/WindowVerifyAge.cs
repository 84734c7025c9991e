using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Logo.Age;

/// <summary>
/// The age question with a digit pad (a child taps, no keyboard): shown while no age is stored;
/// the accept button is on exactly while a value is typed, and stores it.
/// </summary>
public class WindowVerifyAge : AbstractLogoWindow
{
    [Inject] private COPPA _coppa = null!;

    /// <summary>Scene data.</summary>
    internal GameObject Window = null!;
    internal AgeInputView AgeInputView = null!;
    internal AgeAcceptButton AgeAcceptButton = null!;

    public override bool NeedToShow => !_coppa.AgeExists;

    /// <summary>Hidden, with the accept button off, until the sequence shows it.</summary>
    protected override void Awake()
    {
        Window.SetActive(false);
        AgeAcceptButton.SetState(false);
    }

    public override void Show()
    {
        AgeInputView.OnValueChanged += ValueChanged;
        Appear(Window);
    }

    public override void Hide()
    {
        AgeInputView.OnValueChanged -= ValueChanged;
        Window.SetActive(false);
    }

    /// <summary>Stores the typed age (a lone 0 too: it counts as a child) and ends the window.</summary>
    public void Compete()
    {
        _coppa.SetAge(AgeInputView.Value);
        End();
    }

    private void ValueChanged() => AgeAcceptButton.SetState(!AgeInputView.IsEmpty);
}
