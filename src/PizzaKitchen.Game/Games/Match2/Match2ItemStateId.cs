namespace PizzaKitchen.Game.Games.Match2;

/// <summary>A view's mark in the group search: the search marks what it visits <see cref="InActive"/>.</summary>
public enum Match2ItemStateId
{
    Active = 0,
    InActive = 1,
}
