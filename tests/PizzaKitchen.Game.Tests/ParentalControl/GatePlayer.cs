using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Tests.ParentalControl;

/// <summary>Taps in the top popup through the popup camera, and answers the gate popup as a parent does (or as a child guessing).</summary>
internal sealed class GatePlayer(GameRig run)
{
    public const float PopupSeconds = 1f;

    public PopupManager Popups { get; } = run.Container.Resolve<PopupManager>();
    public NumericParentalControl Gate { get; } = run.Container.Resolve<NumericParentalControl>();

    public bool GateShown => Popups.Popups.Count > 0 && Popups.LastPopupId == PopupId.PopupParentControlAge && Popups.Popups[^1].IsShown;

    public GameObject InTopPopup(string name) =>
        Popups.Popups[^1].Transform.FindDeep(name)?.GameObject ?? throw new InvalidOperationException($"no {name} in the top popup");

    public void TapInTopPopup(string name)
    {
        var s = Popups.PopupCamera.Camera.WorldToScreenPoint(InTopPopup(name).Transform.Position);
        run.Host.Tap(new Vector2(s.X, s.Y));
    }

    public void WaitForGate() => run.RunUntil(() => GateShown, PopupSeconds, "the gate popup");

    /// <summary>Taps the three digits: the named ones in order, or a wrong order of them.</summary>
    public void Answer(bool right)
    {
        WaitForGate();
        run.StepSeconds(0.3f);
        var digits = Gate.OriginalSequence.ToArray();
        if (!right) (digits[0], digits[1]) = (digits[1], digits[0]);
        foreach (var digit in digits) TapInTopPopup(PopupParentalControlTemplate.DigitNamePrefix + digit);
    }

    /// <summary>The right answer, then the way on; returns once the gate popup has closed.</summary>
    public void Pass()
    {
        Answer(right: true);
        TapInTopPopup(PopupParentalControlTemplate.TransitionName);
        run.RunUntil(() => !Gate.IsShowed, PopupSeconds, "the gate closed");
    }
}
