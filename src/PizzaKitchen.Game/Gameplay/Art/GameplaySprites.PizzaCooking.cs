namespace PizzaKitchen.Game.Gameplay.Art;

public static partial class GameplaySprites
{
    /// <summary>
    /// The pizza level's own props: the peel that carries the pizza (its round blade right of the
    /// handle), the open box and its lid (hinged at its lower edge), and the oven's fire button.
    /// </summary>
    public static class PizzaCooking
    {
        public const string Peel = "Kitchen/Peel";
        public const string PizzaBoxOpen = "Kitchen/PizzaBoxOpen";
        public const string PizzaBoxLid = "Kitchen/PizzaBoxLid";
        public const string AddFireButton = "Kitchen/AddFireButton";
        public const string SauceBrush = "Kitchen/SauceBrush";

        public static readonly IReadOnlyList<string> All = [Peel, PizzaBoxOpen, PizzaBoxLid, AddFireButton, SauceBrush];
    }
}
