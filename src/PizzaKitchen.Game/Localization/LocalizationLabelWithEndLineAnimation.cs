using System.Collections;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Localization;

/// <summary>A localized label whose trailing dots count up ("Loading", ".", "..", "...") and start over.</summary>
public class LocalizationLabelWithEndLineAnimation : LocalizationLabel
{
    /// <summary>Scene data: seconds per step and the ending that is shown one character at a time.</summary>
    internal float TimeOffset = 0.5f;
    internal string LineEnding = "...";

    private int _originVisibleCount;

    /// <summary>The label's refresh, then the ending appended and its animation restarted.</summary>
    public override void Refresh(string languageCode)
    {
        base.Refresh(languageCode);
        StopAllCoroutines();
        // Printed characters, not text length: tags in the text are not shown, so they must not count.
        _originVisibleCount = Labels.Count > 0 ? Labels[0].Layout.CharacterCount : 0;
        foreach (var label in Labels) label.Text += LineEnding;
        StartCoroutine(Animation());
    }

    /// <summary>Stops following the language and stops the dots.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
    }

    public IEnumerator Animation()
    {
        var visible = _originVisibleCount;
        while (true)
        {
            SetVisibleLenght(visible);
            yield return Wait.Seconds(TimeOffset);
            visible++;
            if (visible > _originVisibleCount + LineEnding.Length) visible = _originVisibleCount;
        }
    }

    public void SetVisibleLenght(int length)
    {
        foreach (var label in Labels) label.MaxVisibleCharacters = length;
    }
}
