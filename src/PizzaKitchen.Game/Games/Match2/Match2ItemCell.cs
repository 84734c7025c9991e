using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>A cell of the board: a button that holds one item view and passes a tap to the board.</summary>
public class Match2ItemCell : AbstractButton
{
    private Match2GameBoard? _board;

    /// <summary>The view in the cell; null while the cell waits for a refill.</summary>
    public Match2ItemPreview? MatchItemPreview { get; set; }

    /// <summary>Takes the view: placed at the cell, switched on and unmarked.</summary>
    public void Init(Match2GameBoard board, Match2ItemPreview view)
    {
        _board = board;
        MatchItemPreview = view;
        view.Transform.Position = Transform.Position;
        view.GameObject.SetActive(true);
        view.State = Match2ItemStateId.Active;
    }

    /// <summary>A tap counts only while the board takes taps.</summary>
    protected override void ButtonPressed()
    {
        if (_board is { LockInput: true }) _board.CheckItems(this);
    }
}
