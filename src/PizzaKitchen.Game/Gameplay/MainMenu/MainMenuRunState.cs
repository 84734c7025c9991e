namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>What the main menu remembers for the whole run of the app (one per project container, not per scene).</summary>
public sealed class MainMenuRunState
{
    /// <summary>The greeting has been played in this run.</summary>
    public bool IsActivePlayStartVoice { get; set; }
    /// <summary>The menu has opened once in this run, so a developer page flag no longer applies.</summary>
    public bool MenuPageFlagUsed { get; set; }
}
