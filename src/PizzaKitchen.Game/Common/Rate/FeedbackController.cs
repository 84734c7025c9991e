using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Composes the feedback mail.</summary>
public class FeedbackController : IInitializable
{
    public const string FEEDBACK_REQUEST_SUCCESS_PREFS_NAME = "Common.FeedbackSuccess";

    [Inject] private PreferencesStore _prefs = null!;

    /// <summary>Set once the rate popup has sent feedback or the player to the store; rating then stays closed.</summary>
    public bool FeedbackRequestSuccess
    {
        get => _prefs.GetInt(FEEDBACK_REQUEST_SUCCESS_PREFS_NAME, 0) != 0;
        set => _prefs.SetInt(FEEDBACK_REQUEST_SUCCESS_PREFS_NAME, value ? 1 : 0);
    }

    public void Initialize() { }
}
