using PizzaKitchen.Engine;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;

namespace PizzaKitchen.Game.Tests.Vorn.Crosspromo;

/// <summary>Answers the cross-promotion's gate panel through the view's own camera, as a parent does (or a child guessing).</summary>
internal sealed class VornGatePlayer(GameRig run)
{
    public CrosspromoAdsViewController View { get; } = run.Container.Resolve<CrosspromoAdsViewController>();
    public NumericParentalControl Gate { get; } = run.Container.Resolve<NumericParentalControl>();
    public VornParentalControlView Panel => View.ParentalControlView;
    public IReadOnlyList<string> Opened => run.Host.OpenedLinks!.Opened;

    public GameObject InPanel(string name) =>
        Panel.Transform.FindDeep(name)?.GameObject ?? throw new InvalidOperationException($"no {name} in the gate panel");

    public void Tap(string name) => run.Host.Tap(InPanel(name));

    public string Question => InPanel(CrosspromoAdsViewTemplate.GateQuestionName).GetComponent<Engine.Text.TextLabel>()!.Text;

    /// <summary>Taps the three digits: the named ones in order, or the first two swapped; then waits as long as the panel takes to go.</summary>
    public void Answer(bool right)
    {
        Assert.True(Panel.IsShowed, "the gate panel is not up");
        run.StepSeconds(VornParentalControlView.ShowTime);
        var digits = Gate.OriginalSequence.ToArray();
        if (!right) (digits[0], digits[1]) = (digits[1], digits[0]);
        foreach (var digit in digits) Tap(CrosspromoAdsViewTemplate.GateDigitPrefix + digit);
        run.StepSeconds(VornParentalControlView.HideTime + 0.05f);
    }
}
