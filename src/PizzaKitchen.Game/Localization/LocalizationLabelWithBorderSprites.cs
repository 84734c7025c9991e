namespace PizzaKitchen.Game.Localization;

/// <summary>A localized label framed by an inline sprite on each side ("★ text ★").</summary>
public class LocalizationLabelWithBorderSprites : LocalizationLabel
{
    public const string SpriteFormat = "{0}<sprite name=\"{1}\">{2}";

    /// <summary>Scene data: sprite names of the label's inline sprites; blank adds nothing on that side.</summary>
    internal string LeftSymbol = "";
    internal string RightSymbol = "";

    /// <summary>The label's refresh, then the frame.</summary>
    public override void Refresh(string languageCode)
    {
        base.Refresh(languageCode);
        Rebuild();
    }

    public void Rebuild()
    {
        var left = Part("", LeftSymbol, " ");
        var right = Part(" ", RightSymbol, "");
        foreach (var label in Labels) label.Text = left + label.Text + right;
    }

    private static string Part(string before, string? sprite, string after) =>
        string.IsNullOrWhiteSpace(sprite) ? "" : string.Format(SpriteFormat, before, sprite, after);
}
