namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The kind of a cross-promotion creative. Read strictly: a name that is no member makes the document unreadable.</summary>
public enum CrosspromoAdContentType
{
    Image = 0,
    Video = 1,
}
