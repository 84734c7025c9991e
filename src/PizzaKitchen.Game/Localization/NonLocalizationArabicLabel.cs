using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Localization;

/// <summary>Shows labels whose texts are Arabic whatever the language, shaped when it first becomes active.</summary>
public class NonLocalizationArabicLabel : Component
{
    [Inject(Optional = true)] private FontsHolder? _fontsHolder = null;

    /// <summary>Set by the scene builder.</summary>
    internal List<TextLabel>? Labels;

    /// <summary>Right-aligns labels written left-aligned.</summary>
    internal bool IsArabicAlligment;

    /// <summary>Shapes the labels once, when the object is first active.</summary>
    protected override void Start() => Refresh();

    /// <summary>Shapes the labels' current texts; texts already shaped are shaped again.</summary>
    public void Refresh()
    {
        RefreshFont();
        if (Labels == null) return;
        foreach (var label in Labels)
        {
            label.RightToLeft = true;
            label.Text = label.Text.FixArabicString();
            if (IsArabicAlligment && label.HorizontalAlignment == HorizontalAlignment.Left) label.HorizontalAlignment = HorizontalAlignment.Right;
        }
    }

    /// <summary>The language's font on every label whose font may be replaced; nothing without a fonts holder (none is bound in this game).</summary>
    public void RefreshFont()
    {
        if (_fontsHolder == null || Labels == null) return;
        foreach (var label in Labels)
            if (_fontsHolder.NeedToCustomFont(label.Font)) label.Font = _fontsHolder.GetCurrentFont();
    }
}
