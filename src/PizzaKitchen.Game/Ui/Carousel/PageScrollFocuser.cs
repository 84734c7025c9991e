using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Ui.Carousel;

/// <summary>
/// Keeps the card nearest the centre focused and turns card clicks into a choice (the focused card)
/// or a scroll to the clicked card (any other).
/// </summary>
public sealed class PageScrollFocuser
{
    /// <summary>Cards further than this from the centre are never the nearest.</summary>
    public const float SearchBound = 100f;
    public const float FocusTime = 0.25f;
    public const float ScrollToFormTime = 0.2f;

    private bool _inited;
    private bool _actived = true;
    private int _lastFocusedFormIndex = -1;
    private int _focusedFormIndex;
    private IReadOnlyList<BaseForm> _forms = [];
    private Action<int>? _registerFocusedFormCallback;

    /// <summary>The list position of the focused card (-2 right after <see cref="UnfocusAll"/>).</summary>
    public int FocusedFormIndex => _focusedFormIndex;

    /// <summary>Takes the cards in row order and who hears the list position of each newly focused card.</summary>
    public void Init(IReadOnlyList<BaseForm> forms, Action<int> registerFocusedFormCallback)
    {
        _forms = forms;
        _registerFocusedFormCallback = registerFocusedFormCallback;
        _inited = true;
    }

    public void SetActive(bool newStatus) => _actived = newStatus;

    /// <summary>Focuses the card nearest the centre when it is a new one; the first of equally near cards wins.</summary>
    public void Tick()
    {
        if (!_inited || !_actived) return;
        _lastFocusedFormIndex = _focusedFormIndex;
        int nearest = 0;
        float bound = SearchBound;
        for (int i = 0; i < _forms.Count; i++)
        {
            float distance = MathF.Abs(_forms[i].Pos.X);
            if (distance < bound)
            {
                bound = distance;
                nearest = i;
            }
        }
        if (nearest == _focusedFormIndex) return;
        _focusedFormIndex = nearest;
        _registerFocusedFormCallback?.Invoke(nearest);
        if (_lastFocusedFormIndex >= 0 && _lastFocusedFormIndex < _forms.Count) _forms[_lastFocusedFormIndex].SetFocus(false, FocusTime);
        if (nearest < _forms.Count) _forms[nearest].SetFocus(true, FocusTime);
    }

    /// <summary>Unfocuses every card, so that the next tick focuses the centre card again whatever it is.</summary>
    public void UnfocusAll(float time)
    {
        foreach (var form in _forms) form.SetFocus(false, time);
        _lastFocusedFormIndex = -1;
        _focusedFormIndex = -2;
    }

    /// <summary>A card with content id <paramref name="index"/> was clicked: the focused one is chosen, another scrolls to the centre.</summary>
    public void CheckFormClick(PagedScrollArea pageScroll, int index, Action<int> selectFormCallback)
    {
        for (int i = 0; i < _forms.Count; i++)
        {
            if (_forms[i].Index != index) continue;
            if (i == _focusedFormIndex) selectFormCallback(index);
            else pageScroll.MoveToPos(i, ScrollToFormTime);
            return;
        }
    }
}
