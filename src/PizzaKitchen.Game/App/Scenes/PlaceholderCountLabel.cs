using System.Globalization;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>A localized label whose text takes a number ("{0}") — the menu's count of finished cycles.</summary>
public sealed class PlaceholderCountLabel : LocalizationLabel
{
    private int _count;

    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            if (IsActiveAndEnabled) Refresh(_localizationController.CurrentLanguageCode);
        }
    }

    /// <summary>The key's text with the number put in.</summary>
    public override void Refresh(string languageCode)
    {
        base.Refresh(languageCode);
        foreach (var label in Labels) label.Text = string.Format(CultureInfo.InvariantCulture, label.Text, _count);
    }
}
