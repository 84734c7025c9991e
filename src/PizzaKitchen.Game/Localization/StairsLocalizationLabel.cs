using System.Globalization;
using System.Text;

namespace PizzaKitchen.Game.Localization;

/// <summary>A localized title whose letters step through a pattern of colours and heights; blanks keep their place in it.</summary>
public class StairsLocalizationLabel : LocalizationLabel
{
    public const string CharFormat = "<voffset={0}><color=#{1}>{2}</color></voffset>";

    /// <summary>Scene data: the pattern, restarted after its last entry.</summary>
    internal List<CharacterInfo> TitlePattern = new();

    /// <summary>The label's refresh, then the decorated text on every label.</summary>
    public override void Refresh(string languageCode)
    {
        base.Refresh(languageCode);
        if (Labels.Count == 0) return;
        var text = BuildText(Labels[0].Text);
        foreach (var label in Labels) label.Text = text;
    }

    public string BuildText(string text)
    {
        // An empty pattern decorates nothing.
        if (TitlePattern.Count == 0) return text;
        var result = new StringBuilder();
        int i = 0;
        // By code point, so a character outside the basic plane is not split across two tags.
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune))
            {
                result.Append(rune.ToString());
                continue;
            }
            result.Append(GetDecoredCharacter(rune.ToString(), TitlePattern[i]));
            i = (i + 1) % TitlePattern.Count;
        }
        return result.ToString();
    }

    public static string GetDecoredCharacter(string ch, CharacterInfo characterInfo) =>
        string.Format(CultureInfo.InvariantCulture, CharFormat,
            characterInfo.VerticalOffset.ToString("G7", CultureInfo.InvariantCulture), characterInfo.Color.ToHexRgb(), ch);
}
