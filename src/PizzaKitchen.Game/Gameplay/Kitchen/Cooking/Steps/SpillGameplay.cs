namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>Pouring a container into the bowl or pan; it plays by itself, the player only watches.</summary>
public sealed class SpillGameplay : BaseCookingGameplay
{
    /// <summary>Scene data.</summary>
    public SpillingIngridient SpillingIngridient { get; internal set; } = null!;

    /// <summary>The start voice, then the pour.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        StartCoroutine(SpillingIngridient.Spill(Toolset, IngridientId, SpillingCompleteHandler));
    }

    /// <summary>Poured: the scene unlocks and the chain moves on.</summary>
    public void SpillingCompleteHandler()
    {
        Toolset.InputLocker.SetActive(false);
        CompleteGameplay();
    }
}
