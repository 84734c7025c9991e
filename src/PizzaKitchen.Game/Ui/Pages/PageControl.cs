using System.Collections;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.Pages;

/// <summary>
/// Shows one of several pages: a switch blocks touches, hides the shown page, waits its hide time,
/// shows the next one, waits its show time and lets touches through again. Listeners hear of a
/// switch when it begins. Callers pass only indexes of existing pages.
/// </summary>
public class PageControl : Component
{
    // Scene data.
    public List<Page> Pages { get; } = new();
    /// <summary>A full-screen touch blocker, active only during a switch.</summary>
    public GameObject? UiInputLocker { get; set; }

    private int _currentPage;

    public event Action<int> OnOpenPage = delegate { };

    public int CurrentPage
    {
        get => _currentPage;
        set => _currentPage = value; // scene data: the page shown at start
    }

    /// <summary>Does nothing; kept for callers that set the control up.</summary>
    public void Init() { }

    /// <summary>Switches to a page; <see cref="CurrentPage"/> reads it at once.</summary>
    public void OpenPage(int index)
    {
        StartCoroutine(Switch(() => index, turnBeforeHideWait: true));
        OnOpenPage(index);
    }

    /// <summary>Switches to the next page (the last one shows again); <see cref="CurrentPage"/> turns when the hide ends.</summary>
    public void NextPage()
    {
        int next = NextIndex();
        StartCoroutine(Switch(NextIndex, turnBeforeHideWait: false));
        OnOpenPage(next);
    }

    /// <summary>Switches to the page before (never below the first), like <see cref="NextPage"/>, without an event.</summary>
    public void PreviousPage() => StartCoroutine(Switch(() => Math.Max(_currentPage - 1, 0), turnBeforeHideWait: false));

    private int NextIndex() => Math.Min(_currentPage + 1, Math.Max(Pages.Count - 1, 0));

    private IEnumerator Switch(Func<int> target, bool turnBeforeHideWait)
    {
        UiInputLocker?.SetActive(true);
        float seconds = Pages[_currentPage].Hide();
        if (turnBeforeHideWait) _currentPage = target();
        yield return Wait.Seconds(seconds);
        if (!turnBeforeHideWait) _currentPage = target();
        seconds = Pages[_currentPage].Show();
        yield return Wait.Seconds(seconds);
        UiInputLocker?.SetActive(false);
    }
}
