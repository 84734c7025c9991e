using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Localization;

/// <summary>Shows, of several scene objects, the one of the current language (else the default) and hides the one shown before.</summary>
public sealed class LocalizationSceneObject : AbstractLocalizedObjects
{
    /// <summary>Scene data: the fallback object and the objects of particular languages.</summary>
    internal GameObject? DefaultObject;
    internal List<SceneObjectLocalizationData> ObjectsData = new();

    private GameObject? _currentSceneObject;

    /// <summary>The default object counts as the one shown, so the first refresh hides it when another language has its own.</summary>
    protected override void Awake() => _currentSceneObject = DefaultObject;

    public override void Refresh(string languageCode)
    {
        _currentSceneObject?.SetActive(false);
        _currentSceneObject = ObjectsData.FirstOrDefault(d => d.LanguageCode == languageCode)?.SceneObject ?? DefaultObject;
        _currentSceneObject?.SetActive(true);
    }
}
