using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>What the layers below gameplay may know of the game cycle, and the one thing they may do to it.</summary>
public interface IGameCycleState
{
    /// <summary>The number of completed cycles.</summary>
    int CycleNumber { get; }

    /// <summary>The pizza chosen for the running cycle.</summary>
    PizzaId SelectedPizzaId { get; }

    /// <summary>Announces that the first started step is abandoned, when there is one.</summary>
    void BreakActionCrutchInvoker();

    /// <summary>Forgets the saved cycle and starts a fresh one.</summary>
    void ResetGameplay();

    /// <summary>Whether the idle-timer interstitial may show; false from its show to the next full-screen close.</summary>
    bool IsActiveTimerAds { get; set; }
}
