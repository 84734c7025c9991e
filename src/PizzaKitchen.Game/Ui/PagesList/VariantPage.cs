using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.PagesList;

/// <summary>
/// A sliding page with one content per platform (the Android one is used) and a next button that
/// grows in a while after the page has arrived and then pulses.
/// </summary>
public class VariantPage : BasePage
{
    /// <summary>The content of one platform.</summary>
    public sealed class PageVariantData
    {
        public GameObject? Root { get; set; }
        public NextPageButton? NextPageButton { get; set; }
        public PulseObject? PulseObject { get; set; }
    }

    // Scene data.
    public float NextPageButtonShowDelay { get; set; } = 3f;
    public PageVariantData IosVariant { get; set; } = new();
    public PageVariantData AndroidVariant { get; set; } = new();

    private PageVariantData _currentVariant = null!;

    public PageVariantData CurrentVariant => _currentVariant;

    /// <summary>Picks the Android content.</summary>
    protected override void Awake()
    {
        IosVariant.Root?.SetActive(false);
        AndroidVariant.Root?.SetActive(true);
        _currentVariant = AndroidVariant;
    }

    /// <summary>The slide in; the next button hides at once and shows after its delay (at once for none).</summary>
    public override void Show(Vector3 position, float moveTime, Ease ease, Action? callback = null)
    {
        if (_currentVariant.NextPageButton != null)
        {
            _currentVariant.NextPageButton.Hide();
            if (NextPageButtonShowDelay <= 0f) ShowNextButton();
        }
        base.Show(position, moveTime, ease, () =>
        {
            if (NextPageButtonShowDelay > 0f) ShowNextButton();
            callback?.Invoke();
        });
    }

    private void ShowNextButton() =>
        _currentVariant.NextPageButton?.Show(NextPageButtonShowDelay, () => _currentVariant.PulseObject?.PulseStart(0f));
}
