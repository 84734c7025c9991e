namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>Pouring a container into the bowl or pan; it plays by itself, the player only watches.</summary>
public sealed class SpillGameplay : BaseCookingGameplay
{
    /// <summary>Scene data.</summary>
    internal SpillingIngridient _spillingIngridient = null!;

    public SpillingIngridient SpillingIngridient => _spillingIngridient;

    /// <summary>The start voice, then the pour.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        StartCoroutine(_spillingIngridient.Spill(Toolset, IngridientId, SpillingCompleteHandler));
    }

    /// <summary>Poured: the scene unlocks and the chain moves on.</summary>
    public void SpillingCompleteHandler()
    {
        Toolset.InputLocker.SetActive(false);
        CompleteGameplay();
    }
}
