namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Gives a toggle button its caption, read again after every click.</summary>
public delegate string ButtonLabelGetter();
