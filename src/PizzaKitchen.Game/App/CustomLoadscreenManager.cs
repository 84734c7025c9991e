namespace PizzaKitchen.Game.App;

/// <summary>The load screen with a fixed show delay and a minimum time on screen.</summary>
public class CustomLoadscreenManager : LoadscreenManager;
