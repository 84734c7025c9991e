using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Two settings for outlining UI while building screens; nothing in the game acts on them.</summary>
public class DevUiOutline : Component
{
    internal bool Set;
    internal float OutLineSize = 0.5f;
}
