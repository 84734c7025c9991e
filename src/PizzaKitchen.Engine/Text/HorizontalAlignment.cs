/*
 * Selects how text lines sit horizontally within their rectangle.
 */
namespace PizzaKitchen.Engine.Text;

public enum HorizontalAlignment { Left, Center, Right }
