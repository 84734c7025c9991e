/*
 * Composes localization paths and keys by joining a language code or key with the shared
 * constants; whether the resource exists is not checked.
 */
namespace PizzaKitchen.Game.Localization;

/// <summary>Paths and keys of the localization resources.</summary>
public static class LocalizationUtils
{
    public static string GetLanguageFileResourcesPath(string languageCode) =>
        string.Format("{0}/{1}.json", LocalizationConsts.TextLocalizationFolder, languageCode);

    /// <summary>
    /// The marker goes after the key, although its constant is named a prefix.
    /// </summary>
    public static string GetOriginKey(string key) => key + LocalizationConsts.OriginLocalizationValuesPrefix;

    public static string GetSceneObjectTemplatePath(string languageCode, string key) =>
        LocalizationConsts.SceneObjectsTemplatesFolder + "/" + string.Format("{0}/{1}", languageCode, key);
}
