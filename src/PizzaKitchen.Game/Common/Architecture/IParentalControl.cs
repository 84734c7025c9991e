namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The gate every transition that leaves the game passes.</summary>
public interface IParentalControl
{
    event Action OnShow;
    event Action OnHide;
    /// <summary>An answer was given: true when it was right.</summary>
    event Action<bool> OnParentalControlResult;

    /// <summary>Whether a question is on screen.</summary>
    bool IsShowed { get; }

    /// <summary>The question's text; empty for a gate that asks none.</summary>
    string Question { get; }

    /// <summary>Runs <paramref name="transition"/> once the gate lets it through; a missing one is ignored.</summary>
    void ControlTransition(Action? transition, ParentalControlShowMode showMode);
}
