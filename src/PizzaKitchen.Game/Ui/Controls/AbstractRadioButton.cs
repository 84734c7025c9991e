using PizzaKitchen.Game.Common.Ui;
namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>A button of an <see cref="AbstractRadioButtonGroup{T, TButton}"/>, keyed by an id of any type.</summary>
public abstract class AbstractRadioButton<T> : AbstractButton
{
    public event Action<AbstractRadioButton<T>> OnClick = delegate { };

    /// <summary>The id the button stands for (scene data).</summary>
    public T Id { get; set; } = default!;

    protected override void ButtonAction() => OnClick(this);

    /// <summary>Shows whether this button is the selected one.</summary>
    public abstract void SetState(bool state);
}
