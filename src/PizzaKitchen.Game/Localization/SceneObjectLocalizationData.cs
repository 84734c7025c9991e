using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Localization;

/// <summary>The scene object of one language in a language's place, with a default for the others.</summary>
public sealed class SceneObjectLocalizationData(string languageCode, GameObject? sceneObject)
{
    public string LanguageCode { get; } = languageCode;
    public GameObject? SceneObject { get; } = sceneObject;
}
