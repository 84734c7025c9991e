using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Localization;

/// <summary>Holds an instance of the current language's template of a key, made anew at each refresh.</summary>
public sealed class LocalizationTemplate : AbstractLocalizedObjects
{
    [Inject] private DiContainer _diContainer = null!;

    /// <summary>Scene data: the template key below the language's folder.</summary>
    internal string Key = "";

    private GameObject? _currentSceneObject;

    public GameObject? CurrentSceneObject => _currentSceneObject;

    public override void Refresh(string languageCode)
    {
        if (_currentSceneObject != null) World.Destroy(_currentSceneObject);
        _currentSceneObject = null;
        var template = LocalizationController.GetSceneObject(Key);
        if (template == null) return;
        var instance = _diContainer.InstantiateTemplate(template, Transform);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
        _currentSceneObject = instance;
    }
}
