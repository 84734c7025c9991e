namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The window shown when the internet is unreachable: it slides in, then says so with a voice.</summary>
public class PopupInternetConnectionUnavailable : PopupScreenVoiceWindow;
