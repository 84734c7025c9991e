using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Common.Formating;

/// <summary>
/// Lays a group of labels or objects out again from the labels' rendered size, at the end of the
/// frame it first became active in and of every frame the language changed in while it is enabled:
/// by then the labels have taken their new text.
/// </summary>
public abstract class AbstractTextFormater : Component
{
    [Inject] private ILocalizationController _localizationController = null!;

    public event Action OnRebuild = delegate { };

    /// <summary>Follows the language; enabling alone lays nothing out.</summary>
    protected override void OnEnable() => _localizationController.OnLocalizationChange += LocalizationChangeHandler;

    /// <summary>No more following the language.</summary>
    protected override void OnDisable() => _localizationController.OnLocalizationChange -= LocalizationChangeHandler;

    /// <summary>The first time the formatter is active: one layout at the end of the frame.</summary>
    protected override void Start() => StartRebuild();

    /// <summary>Lays out at the end of this frame; a layout already waiting still runs, so two triggers lay out twice.</summary>
    public void StartRebuild() => StartCoroutine(RebuildRoutine());

    public void LocalizationChangeHandler(string languageCode) => StartRebuild();

    /// <summary>Places the group from the labels' current rendered sizes.</summary>
    public abstract void Rebuild();

    private IEnumerator RebuildRoutine()
    {
        yield return Wait.EndOfFrame;
        Rebuild();
        OnRebuild();
    }
}
