using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>The keyboard source: reads typed text every frame.</summary>
public class MobileTextInput : ITextInput, ITickable
{
    public void Tick() { }
}
