using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>
/// A game of several matches on the board: the board slides in, one match of a set number of steps
/// is played, the board slides out and back in between matches, and after the last one
/// <see cref="OnGameComplete"/> is raised.
/// </summary>
public class Match2Controller : Component
{
    public const float DefaultDelayBeforeAppGameBoard = 2f;
    public const int DefaultNumberSteps = 6;
    public const int DefaultNumberOfCompletedMatchs = 3;
    public const float FirstShowWait = 1f, SlideTime = 0.2f, AfterSlideIn = 0.4f;
    public const float AfterMatchWait = 1.2f, AfterSlideOut = 0.6f, BeforeComplete = 1f;
    public const float ShadowAlpha = 0.7f;
    public const float SlideOutDelayExtra = 0.2f;

    public event Action OnGameComplete = delegate { };

    // Scene data.
    internal Transform? GameplayRoot;
    internal float DelayBeforeAppGameBoard = DefaultDelayBeforeAppGameBoard;
    public Match2GameBoard Board { get; internal set; } = null!;
    internal Match2ProgressBar ProgressBar = null!;
    internal Match2ItemPreviewFactory ItemPreviewFactory = null!;
    internal int NumberSteps = DefaultNumberSteps;
    internal int NumberOfCompletedMatchs = DefaultNumberOfCompletedMatchs;

    private int _currentNumberMatch;

    protected virtual Vector3 _gameplayShowPosition => Vector3.Zero;
    protected virtual Vector3 _gameplayHidePosition => _gameplayShowPosition - new Vector3(0f, 20f, 0f);

    public int CurrentNumberMatch => _currentNumberMatch;

    /// <summary>Puts the board out of sight at once and starts sliding it in.</summary>
    public virtual void StartGame()
    {
        StartCoroutine(ShowStart());
        MoveGameplay(_gameplayHidePosition);
    }

    /// <summary>Waits, slides the board in and builds the first board.</summary>
    public virtual IEnumerator ShowStart()
    {
        yield return Wait.Seconds(FirstShowWait);
        MoveGameplay(_gameplayShowPosition, Ease.OutBack, ShadowAlpha, SlideTime);
        yield return Wait.Seconds(AfterSlideIn);
        Board.Init(this, ProgressBar, ItemPreviewFactory, NumberSteps);
    }

    /// <summary>Waits a second, then tells that the game is complete.</summary>
    public virtual IEnumerator CompleteGame()
    {
        yield return Wait.Seconds(BeforeComplete);
        OnGameComplete();
    }

    /// <summary>Slides the root; a slide without shadow waits its own time plus 0.2 s before it starts.</summary>
    public virtual void MoveGameplay(Vector3 position, Ease easeGameplay = Ease.Linear, float alphaShadow = 0f, float timeShow = 0f)
    {
        if (GameplayRoot == null) return;
        GameplayRoot.KillTweens();
        if (timeShow <= 0f)
        {
            GameplayRoot.LocalPosition = position;
            return;
        }
        float delay = alphaShadow == 0f ? timeShow + SlideOutDelayExtra : 0f;
        GameplayRoot.LocalMoveTo(position, timeShow).SetEase(easeGameplay).SetDelay(delay);
    }

    /// <summary>A match is won: slide out, then either the game is complete or the next board slides in.</summary>
    public virtual IEnumerator CompleteMatch()
    {
        _currentNumberMatch++;
        yield return Wait.Seconds(AfterMatchWait);
        MoveGameplay(_gameplayHidePosition, Ease.InBack, 0f, SlideTime);
        yield return Wait.Seconds(AfterSlideOut);
        if (_currentNumberMatch == NumberOfCompletedMatchs)
        {
            StartCoroutine(CompleteGame());
            yield break;
        }
        ProgressBar.ResetProgress();
        yield return Wait.Seconds(DelayBeforeAppGameBoard);
        MoveGameplay(_gameplayShowPosition, Ease.OutBack, ShadowAlpha, SlideTime);
        yield return Wait.Seconds(AfterSlideIn);
        Board.GenerationGameBoard();
    }
}
