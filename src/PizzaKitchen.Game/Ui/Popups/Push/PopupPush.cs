namespace PizzaKitchen.Game.Ui.Popups.Push;

/// <summary>The reminder question (opened only from the developer tools): it slides in and asks with one of its voices.</summary>
public class PopupPush : PopupScreenVoiceWindow;
