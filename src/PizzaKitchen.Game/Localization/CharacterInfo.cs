using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Localization;

/// <summary>One step of a stairs pattern: a colour and a lift for one printed character.</summary>
public sealed class CharacterInfo(Color charColor, float charOffset)
{
    public CharacterInfo() : this(Color.White, 0f) { }

    public Color Color { get; } = charColor;
    /// <summary>Vertical offset in the label's font-size units.</summary>
    public float VerticalOffset { get; } = charOffset;
}
