using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// The base of every preparation step (cracking, pouring, cutting ...): an ingredient's chain starts
/// it with <see cref="Init"/>, and the step calls <see cref="CompleteGameplay"/> once when it is done,
/// which moves the chain on.
/// </summary>
public class BaseCookingGameplay : Component
{
    /// <summary>How dark, and how fast, the kitchen goes while a step wants the player's eye on its prop.</summary>
    public const float DimAlpha = 0.5f;
    public const float DimTime = 0.5f;

    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private TutorialController _tutorialController = null!;

    private Action? _completeAction;

    /// <summary>Voice keys, one of which plays when the step starts (scene data).</summary>
    public List<string> StartVoiceKeys { get; } = new();
    /// <summary>Hint voices the step hands to the idle hint (scene data).</summary>
    public List<string> TutorVoiceKeys { get; } = new();
    /// <summary>Voice keys for the step's end (scene data; no step reads them).</summary>
    public List<string> FinallyVoiceKeys { get; } = new();

    public IngridientId IngridientId { get; private set; }
    public CookingToolSet Toolset { get; private set; } = null!;

    protected VoiceManager VoiceManager => _voiceManager;
    protected TutorialController TutorialController => _tutorialController;

    /// <summary>Takes the chain's callback, the tool set and the ingredient, then starts at once; an override calls the base.</summary>
    public virtual void Init(Action completeCallBack, CookingToolSet toolSet, IngridientId ingridientId)
    {
        _completeAction = completeCallBack;
        Toolset = toolSet;
        IngridientId = ingridientId;
        StartGameplay();
    }

    /// <summary>Plays a start voice; an override calls the base, then starts its own mechanic.</summary>
    public virtual void StartGameplay()
    {
        _voiceManager.PlayRandom(StartVoiceKeys, World);
    }

    /// <summary>The step is done: the chain moves on.</summary>
    public void CompleteGameplay() => _completeAction?.Invoke();

    /// <summary>Dims the kitchen around the step's prop, or brightens it again.</summary>
    protected void DimKitchen(bool on) => Toolset.UiBlackScreen.FadeTo(on ? DimAlpha : 0f, DimTime);

    /// <summary>A step the player did ends: its hint goes, the kitchen brightens and unlocks, and the chain moves on.</summary>
    protected void EndPlayedStep()
    {
        _tutorialController.Deinit();
        DimKitchen(false);
        Toolset.InputLocker.SetActive(false);
        CompleteGameplay();
    }
}
