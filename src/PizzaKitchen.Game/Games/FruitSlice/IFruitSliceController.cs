namespace PizzaKitchen.Game.Games.FruitSlice;

/// <summary>Hears of every cut fruit, once, after its collider went off and before it breaks apart.</summary>
public interface IFruitSliceController
{
    void FruitCutted();
}
