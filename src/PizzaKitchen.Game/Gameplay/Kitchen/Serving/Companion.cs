namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The friends' companions at the serving table; member names name their pictures.</summary>
public enum Companion
{
    Fox,
    Hedgehog,
    Seal,
    Koala,
    Rabbit,
    PolarBear,
    Owl,
    Crab,
    Fish,
    Deer,
    Snowman,
    Raccoon,
}
