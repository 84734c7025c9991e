using PizzaKitchen.Game.Common.Ui;
namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>A button that runs the actions its scene builder listed, in order.</summary>
public sealed class UniversalButton : AbstractButton
{
    public List<Action> Actions { get; } = new();

    protected override void ButtonAction()
    {
        foreach (var action in Actions.ToArray()) action();
    }
}
