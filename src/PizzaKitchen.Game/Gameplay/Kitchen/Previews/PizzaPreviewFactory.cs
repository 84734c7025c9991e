using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>Makes pizza pictures from the templates under "Gameplay/PizzaPreviews/&lt;type&gt;/&lt;PizzaId&gt;".</summary>
public static class PizzaPreviewFactory
{
    public const string Folder = "Gameplay/PizzaPreviews/";
    public const string DefaultName = "DefaultPizza";

    public static string FolderOf(PizzaPreviewTypeId typeId) => Folder + typeId + "/";

    /// <summary>The pizza's picture under <paramref name="parent"/>; the default picture when the pizza has none.</summary>
    public static PizzaPreview? GetPizzaPreview(PizzaId pizzaId, PizzaPreviewTypeId typeId, Transform parent) =>
        PreviewLoader.Load<PizzaPreview>(FolderOf(typeId), pizzaId.ToString(), DefaultName, parent);
}
