/*
 * Chooses where text sits vertically in its layout rectangle.
 */
namespace PizzaKitchen.Engine.Text;

/// <summary>
/// The zero value is Top, whereas new TextLayoutSettings() picks Middle.
/// </summary>
public enum VerticalAlignment { Top, Middle, Bottom }
