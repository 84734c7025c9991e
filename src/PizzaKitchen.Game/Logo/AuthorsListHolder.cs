namespace PizzaKitchen.Game.Logo;

/// <summary>The loader of "Configs/AutorsList.json".</summary>
public class AuthorsListHolder
{
    public const string ResourcePath = "Configs/AutorsList.json";
}
