namespace PizzaKitchen.Engine.Gui;

/// <summary>Where a text sits in its rectangle: the nine places of rows and columns.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
