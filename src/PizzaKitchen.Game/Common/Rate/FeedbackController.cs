using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Composes the feedback mail.</summary>
public class FeedbackController : IInitializable
{
    public void Initialize() { }
}
