namespace PizzaKitchen.Game.Common.Ui;

/// <summary>Chooses the graphics set (1x or 2x) once per installation.</summary>
public class GraphicPlatformController;
