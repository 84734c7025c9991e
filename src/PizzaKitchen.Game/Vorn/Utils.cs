using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The app's identity on the configuration servers, and the category lookup.</summary>
public static class Utils
{
    /// <summary>The application identifier of this build.</summary>
    public const string AppBundleId = Common.Network.ServicesIds.BundleId;

    public static string GetBundleId() => AppBundleId;

    /// <summary>The category of the first category in list order that lists the bundle id (exact); empty when none does.</summary>
    public static string GetCategoryId(List<CategoryData>? categoriesData, string? bundleId)
    {
        if (categoriesData == null) return "";
        foreach (var category in categoriesData)
        {
            if (category?.AppsList == null) continue;
            foreach (var app in category.AppsList)
                if (app != null && string.Equals(app.BundleId, bundleId, StringComparison.Ordinal)) return category.CategoryId ?? "";
        }
        return "";
    }
}
