using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.PagesList;

/// <summary>
/// Pages that slide in from one side and out to the other, in list order; <see cref="OnListEnd"/>
/// is raised when the last one has come in. A turn with no page left does nothing.
/// </summary>
public class PagesList : Component
{
    // Scene data.
    public List<BasePage> Pages { get; } = new();
    public Vector3 IncomePosition { get; set; }
    public Vector3 ShowPosition { get; set; }
    public Vector3 OutcomePosition { get; set; }
    public float MoveTime { get; set; } = 0.8f;
    public Ease MoveEaseType { get; set; } = Ease.InOutSine;

    private Queue<BasePage> _pagesQueue = new();
    private BasePage? _currentPage;

    public event Action OnListEnd = delegate { };

    public BasePage? CurrentPage => _currentPage;
    public int QueuedCount => _pagesQueue.Count;

    /// <summary>Starts the list when first active.</summary>
    protected override void Start() => StartCoroutine(StartRoutine());

    /// <summary>Waits two frames (the pages settle), hides every page, queues them all and shows the first.</summary>
    protected virtual IEnumerator StartRoutine()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        foreach (var page in Pages) page.Init();
        _pagesQueue = new Queue<BasePage>(Pages);
        GoToStartPage();
    }

    /// <summary>Puts the first queued page in place at once.</summary>
    public virtual void GoToStartPage()
    {
        if (_pagesQueue.Count == 0) return;
        _currentPage = _pagesQueue.Dequeue();
        _currentPage.Show(ShowPosition, 0f, MoveEaseType);
        CheckForEnd();
    }

    /// <summary>Slides the shown page out and the next queued one in.</summary>
    public virtual void GoToNextPage()
    {
        if (_pagesQueue.Count == 0) return;
        if (_currentPage != null)
        {
            var leaving = _currentPage;
            leaving.Hide(OutcomePosition, MoveTime, MoveEaseType, () => leaving.GameObject.SetActive(false));
        }
        _currentPage = _pagesQueue.Dequeue();
        _currentPage.SetPosition(IncomePosition);
        _currentPage.Show(ShowPosition, MoveTime, MoveEaseType, CheckForEnd);
    }

    private void CheckForEnd()
    {
        if (_pagesQueue.Count == 0) OnListEnd();
    }
}
