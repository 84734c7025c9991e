namespace PizzaKitchen.Game.Games.Match2;

/// <summary>The kinds of item on the match-2 board; a kind is also the index of its view template.</summary>
public enum Match2ItemId
{
    type1 = 0,
    type2 = 1,
    type3 = 2,
    type4 = 3,
    type5 = 4,
    type6 = 5,
    type7 = 6,
    type8 = 7,
    type9 = 8,
    type10 = 9,
}
