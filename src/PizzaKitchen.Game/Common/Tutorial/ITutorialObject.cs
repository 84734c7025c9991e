using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>What a board hint explains: implemented by the game component the hint points at.</summary>
public interface ITutorialObject
{
    /// <summary>The player did the expected action.</summary>
    event Action? OnTutorAction;

    /// <summary>True while a hint would make sense.</summary>
    bool IsAvailable { get; }

    /// <summary>Where the hint points.</summary>
    Transform TutorialTarget { get; }
}
