using System.Collections;
using System.Globalization;
using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Formating;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>
/// The game's title: the localized text, then each letter lifted and coloured by the language's
/// settings (a bouncy, many-coloured title), faded in once laid out.
/// </summary>
public class MainMenuTitle : LocalizationLabel
{
    public const float FadeInTime = 0.1f;

    /// <summary>The look of one letter.</summary>
    public sealed class TitleInfo
    {
        public TitleInfo() { }
        public TitleInfo(Color charColor, float charOffset) => (CharColor, CharOffset) = (charColor, charOffset);
        public Color CharColor { get; set; } = Color.White;
        public float CharOffset { get; set; }
    }

    /// <summary>The letters' looks for one language.</summary>
    public sealed class TitleLocalizedInfo
    {
        public string LanguageCode { get; set; } = "";
        public List<TitleInfo> TitleInfo { get; set; } = new();
    }

    private bool _reportedShortSettings;

    // Scene data.
    public TitleLocalizedInfo DefaultTitleSettings { get; set; } = new();
    public List<TitleLocalizedInfo> TitleSettings { get; } = new();

    /// <summary>The plain localized text, then the decorated one.</summary>
    public override void Refresh(string languageCode)
    {
        base.Refresh(languageCode);
        RebuildText(languageCode);
    }

    public void RebuildText(string languageCode)
    {
        var settings = TitleSettings.FirstOrDefault(s => s.LanguageCode == languageCode) ?? DefaultTitleSettings;
        if (!GameObject.ActiveInHierarchy) return;
        StartCoroutine(Rebuild(settings.TitleInfo));
    }

    private IEnumerator Rebuild(IReadOnlyList<TitleInfo> list)
    {
        foreach (var label in Labels) label.SetAlpha(0f);
        yield return Wait.EndOfFrame;
        var text = BuildText(list);
        foreach (var label in Labels) label.Text = text;
        yield return Wait.EndOfFrame;
        foreach (var label in Labels) label.SetAlpha(1f, FadeInTime);
    }

    /// <summary>The first label's characters, each decorated by its entry; characters past the list stay plain.</summary>
    public string BuildText(IReadOnlyList<TitleInfo> list)
    {
        if (Labels.Count == 0) return "";
        var text = new StringBuilder();
        var plain = Labels[0].Text;
        for (int i = 0; i < plain.Length; i++)
        {
            var character = plain[i].ToString();
            if (i < list.Count) text.Append(GetDecoredCharacter(character, list[i].CharOffset, list[i].CharColor));
            else
            {
                if (!_reportedShortSettings)
                {
                    _reportedShortSettings = true;
                    World.Log.Warning($"{nameof(MainMenuTitle)}: {plain.Length} letters but settings for {list.Count}; the rest stay plain.");
                }
                text.Append(character);
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// "&lt;voffset=1.2&gt;&lt;color=#FF0000&gt;A&lt;/color&gt;&lt;/voffset&gt;": the offset with one decimal,
    /// truncated toward zero (its sign kept, so -0.5 stays "-0.5"), the colour as RRGGBB.
    /// </summary>
    public static string GetDecoredCharacter(string text, float voffset, Color color)
    {
        int whole = (int)voffset;
        int tenth = (int)MathF.Abs(voffset * 10f) - Math.Abs(whole * 10);
        string sign = voffset < 0f && whole == 0 && tenth > 0 ? "-" : "";
        string offset = string.Create(CultureInfo.InvariantCulture, $"{sign}{whole}.{tenth}");
        return $"<voffset={offset}><color=#{Hex(color.R)}{Hex(color.G)}{Hex(color.B)}>{text}</color></voffset>";
    }

    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
