namespace PizzaKitchen.Game.Common.Ids;

// Member names are used as text (resource paths, preference and voice keys): spell them exactly.

public enum PizzaId
{
    Margarita = 0,
    Mushroom = 1,
    Hawaiian = 2,
    Marinara = 3,
    Napoletana = 4,
    Diablo = 5,
    Capricciosa = 6,
    Pepperoni = 7,
    Fishy = 8,
    Vegetarian = 9,
    Rustic = 10,
    NewYork = 11,
    BBQ = 12,
    Mexican = 13,
    BurrataBerry = 14,
    Student = 15,
    ChristmasTree = 16,
}
