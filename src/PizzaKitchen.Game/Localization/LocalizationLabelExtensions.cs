using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Localization;

/// <summary>
/// Scene-builder shorthand: a label that shows the text of a key. Use it inside a build (a scene
/// builder or a template), so the component wakes after its label is set.
/// </summary>
public static class LocalizationLabelExtensions
{
    public static T AddLocalization<T>(this TextLabel label, string key, bool isArabicAlligment = false) where T : LocalizationLabel, new()
    {
        var localized = label.GameObject.AddComponent<T>();
        localized.Labels.Add(label);
        localized.Key = key;
        localized.IsArabicAlligment = isArabicAlligment;
        return localized;
    }

    public static LocalizationLabel AddLocalization(this TextLabel label, string key, bool isArabicAlligment = false) =>
        label.AddLocalization<LocalizationLabel>(key, isArabicAlligment);
}
