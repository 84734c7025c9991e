using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Ui.Carousel;

/// <summary>Makes the cards of a carousel once, one per content id, and hands them to its paged scroll area.</summary>
public sealed class PageFormBuilder
{
    /// <summary>
    /// Builds one card from <paramref name="formTemplate"/> under <paramref name="formParent"/> for
    /// every content id, in order, injected by <paramref name="diContainer"/>, and lays them out
    /// <paramref name="formOffest"/>.X apart. Does nothing when <paramref name="formList"/> already holds cards.
    /// </summary>
    public void BuildForms<TId>(List<BaseForm> formList, Template formTemplate, Transform formParent, DiContainer diContainer,
        Action<int> formClickedHandler, IReadOnlyList<TId> contentList, PagedScrollArea scrollableArea, Vector3 formOffest)
        where TId : Enum
    {
        if (formList.Count > 0) return;
        foreach (var id in contentList)
        {
            var form = diContainer.InstantiateTemplate<BaseForm>(formTemplate, formParent);
            formList.Add(form);
            form.Transform.LocalPosition = Vector3.Zero;
            form.Init(formClickedHandler, Convert.ToInt32(id));
        }
        scrollableArea.ScrollableArea.ContentLength = formOffest.X * formList.Count;
        scrollableArea.SetElements(formList.Select(f => f.Transform), formOffest.X);
    }
}
