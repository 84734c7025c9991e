using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>Makes ingredient icons from the templates under "Gameplay/IngridientPreviews/&lt;type&gt;/&lt;IngridientId&gt;".</summary>
public static class IngridientPreviewFactory
{
    public const string Folder = "Gameplay/IngridientPreviews/";
    public const string DefaultName = "DefaultIngridient";

    public static string FolderOf(IngridientPreviewTypeId typeId) => Folder + typeId + "/";

    /// <summary>The ingredient's icon under <paramref name="parent"/>; the default icon when the ingredient has none.</summary>
    public static IngridientPreview? GetIngridientPreview(IngridientId ingridientId, IngridientPreviewTypeId typeId, Transform parent) =>
        PreviewLoader.Load<IngridientPreview>(FolderOf(typeId), ingridientId.ToString(), DefaultName, parent);
}
