using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>
/// Shows the gate's question in the body text "Popup.ParentalControl.Body" when the popup starts
/// and again after every wrong answer, and in the new language when it changes.
/// </summary>
public class ParentalControlQuestionLabel : Component
{
    public const string BodyKey = "Popup.ParentalControl.Body";

    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private ILocalizationController _localizationController = null!;

    /// <summary>Scene data: the label.</summary>
    internal TextLabel Label = null!;

    /// <summary>Writes the question as the popup comes up, and follows the answers and the language.</summary>
    protected override void OnEnable()
    {
        Refresh();
        _parentalControl.OnParentalControlResult += ResultHandler;
        _localizationController.OnLocalizationChange += LanguageHandler;
    }

    protected override void OnDisable()
    {
        _parentalControl.OnParentalControlResult -= ResultHandler;
        _localizationController.OnLocalizationChange -= LanguageHandler;
    }

    private void ResultHandler(bool result)
    {
        if (!result) Refresh();
    }

    private void LanguageHandler(string code) => Refresh();

    private void Refresh() => Label.Text = string.Format(_localizationController.GetText(BodyKey), _parentalControl.Question);
}
