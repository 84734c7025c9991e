/*
 * Starts the demonstration by choosing a preset and passing its items, with the scene's slots, to
 * the game controller. Completion returns through OnCompleteGameplay, which sets IsCompleted and
 * logs a coloured message.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>Starts the preset that matches the settings (the first one, logged, when none does) and says when every slot is filled.</summary>
public sealed class BubbleDragAndDropSceneController : AbstractGameController
{
    public const string CompletedMessage = "Gameplay completed";
    public static readonly Color CompletedColor = new(0f, 0.8f, 0f);

    // Scene data.
    internal BubbleDragAndDropGameController GameController = null!;
    internal readonly List<DragAndDropPreset> Presets = new();
    internal readonly List<BubbleDragAndDropTarget> Targets = new();

    public DragAndDropPreset? PlayedPreset { get; private set; }
    public bool IsCompleted { get; private set; }

    protected override void StartGame()
    {
        // List order decides when several presets match: the first one is played.
        var preset = Presets.FirstOrDefault(p => p.IsOn);
        if (preset == null)
        {
            World.Log.Info($"{Name}: no preset matches the settings; the first one is played.");
            // Needs at least one preset in the list; an empty one throws here.
            preset = Presets[0];
        }
        PlayedPreset = preset;
        GameController.Initialize(preset.Items, Targets, BubbleDragAndDropSettings.AllOutlines);
        // Subscribed after Initialize and before StartGameplay, so the handler is in place before
        // the first item is offered.
        GameController.OnCompleteGameplay += CompleteGameplayHandler;
        GameController.StartGameplay();
    }

    private void CompleteGameplayHandler()
    {
        IsCompleted = true;
        World.Log.Info(CompletedMessage.Color(CompletedColor));
    }
}
