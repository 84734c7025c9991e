
namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// Plays a placeholder level's step of the cycle: the step starts with the scene (the ride saves
/// its checkpoint), the cycle strip slides in filled up to this step, and the finish button ends
/// the level as a finished game would: the step completed, the win dialog 2 s later, then on.
/// </summary>
public sealed class PlaceholderLevelController : ActionController
{
    public const float EndDelay = 2f;

    /// <summary>The level's cycle strip (scene data; may be absent).</summary>
    internal CycleProgressBar? ProgressBar;

    public bool IsFinished { get; private set; }

    /// <summary>Starts the step, saves the ride's checkpoint and fills the strip.</summary>
    protected override void Start()
    {
        base.Start();
        if (CurrentActionId == GameActionId.VantoRacing) CycleController.CheckpointReached(GameCheckpoint.VantoRacing);
        if (ProgressBar == null) return;
        ProgressBar.Show();
        ProgressBar.FillActions(CurrentActionId);
    }

    /// <summary>The finish control: ends the level once.</summary>
    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        EndGame(EndDelay);
    }
}
