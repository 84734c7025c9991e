using PizzaKitchen.Game.Common.Tutorial;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>The tap hint of the board: the hand on the hinted item, and its whole group shaking.</summary>
public class Match2BoardTutorial : TapTutorialObject
{
    private readonly List<Match2ItemCell> _itemButtons = new();

    public IReadOnlyList<Match2ItemCell> ItemButtons => _itemButtons;

    public override void ShowTutorial()
    {
        base.ShowTutorial();
        _itemButtons.Clear();
        if (TutorialObject is Match2GameBoard board) _itemButtons.AddRange(board.GetTutorialItems());
        foreach (var cell in _itemButtons) cell.MatchItemPreview?.SetTutorState(true);
    }

    public override void HideTutorial()
    {
        base.HideTutorial();
        foreach (var cell in _itemButtons) cell.MatchItemPreview?.SetTutorState(false);
    }
}
