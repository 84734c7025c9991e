namespace PizzaKitchen.Game.Games.Match2;

/// <summary>The board's sound and voice keys (scene data); an empty key plays nothing.</summary>
public sealed class Match2Sounds
{
    public string SfxScoreBar { get; init; } = "";
    public string SfxEndStageMatch2 { get; init; } = "";
    public string SfxReloadBoard { get; init; } = "";
    public List<string> VoicesCompleteIteration { get; init; } = [];
}
