using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Localization;

/// <summary>
/// Shows the text of a key on its labels, right to left for Arabic, with per-language font-size
/// limits and, where a <see cref="FontsHolder"/> is bound, the language's font.
/// </summary>
public class LocalizationLabel : AbstractLocalizedObjects
{
    public const string TagsMismatchMessage = "Localization error: tags commas not equals";

    [Inject] private IDebugService _debugService = null!;
    [Inject(Optional = true)] private FontsHolder? _fontsHolder = null;

    /// <summary>Scene data: the labels that all show the text, its key, the per-language settings.</summary>
    internal List<TextLabel> Labels = new();
    internal string Key = "";
    internal List<CustomRichTextParams> CustomParams = new();
    /// <summary>Scene data: left and right alignments follow the reading direction.</summary>
    internal bool IsArabicAlligment;

    private CustomRichTextParams _defaultParams = new(CustomRichTextParams.DefaultCode, 0f);

    /// <summary>Keeps the first label's own size limit for languages without settings of their own.</summary>
    protected override void Awake() =>
        _defaultParams = new CustomRichTextParams(CustomRichTextParams.DefaultCode, Labels.Count > 0 ? Labels[0].MaxFontSize : 0f);

    /// <summary>Sets the text, direction and alignment for the language; variants decorate the text after it.</summary>
    public override void Refresh(string languageCode)
    {
        RefreshFont();
        var text = LocalizationController.GetText(Key);
        if (LocalizationController.IsArabic)
        {
            text = text.FixArabicString();
            foreach (var label in Labels)
            {
                label.RightToLeft = true;
                label.Text = text;
            }
            if (text.Count(c => c == '<') != text.Count(c => c == '>')) _debugService.Log(TagsMismatchMessage);
            if (IsArabicAlligment) Realign(HorizontalAlignment.Left, HorizontalAlignment.Right);
        }
        else
        {
            foreach (var label in Labels) label.RightToLeft = false;
            foreach (var label in Labels) label.Text = text;
            if (IsArabicAlligment) Realign(HorizontalAlignment.Right, HorizontalAlignment.Left);
        }
        ParamsApplying(CustomParams.FirstOrDefault(p => p.LocalizationCode == languageCode) ?? _defaultParams);
    }

    /// <summary>The language's font on every label whose font may be replaced; nothing without a fonts holder.</summary>
    public void RefreshFont()
    {
        if (_fontsHolder == null) return;
        foreach (var label in Labels)
            if (_fontsHolder.NeedToCustomFont(label.Font)) label.Font = _fontsHolder.GetCurrentFont();
    }

    public void ParamsApplying(CustomRichTextParams customParams)
    {
        foreach (var label in Labels) label.MaxFontSize = customParams.FontAutoSizeMax;
    }

    // Only the horizontal part changes; the vertical part and centred labels stay.
    private void Realign(HorizontalAlignment from, HorizontalAlignment to)
    {
        foreach (var label in Labels)
            if (label.HorizontalAlignment == from) label.HorizontalAlignment = to;
    }
}
