using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Localization;

/// <summary>Shows labels whose texts are Arabic whatever the language: shaped once, the first time it is enabled.</summary>
public class ArabicFixerLabel : Component
{
    public const string NoLabelsMessage = "ArabicFixerLabel: Labels is null";
    public const string UnbalancedTagsMessage = "Localization error: tags commas not equals";

    [Inject] private IDebugService _debugService = null!;

    /// <summary>Set by the scene builder.</summary>
    internal List<TextLabel>? Labels;

    private bool _alreadyFixed;

    /// <summary>Shapes the labels the first time; an empty list is logged and looked at again on the next enable.</summary>
    protected override void OnEnable()
    {
        if (_alreadyFixed) return;
        if (Labels == null || Labels.Count == 0)
        {
            _debugService.Log(NoLabelsMessage.Color(Color.Red));
            return;
        }
        Refresh();
        _alreadyFixed = true;
    }

    public void Refresh()
    {
        if (Labels == null) return;
        foreach (var label in Labels)
        {
            var text = label.Text.FixArabicString();
            label.RightToLeft = true;
            label.Text = text;
            if (text.Count(c => c == '<') != text.Count(c => c == '>')) _debugService.Log(UnbalancedTagsMessage);
        }
        foreach (var label in Labels)
            if (label.HorizontalAlignment == HorizontalAlignment.Left) label.HorizontalAlignment = HorizontalAlignment.Right;
    }
}
