using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Tutorial;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>
/// The match-2 board: a grid of cells (row 0 on top). A tap on an item removes its group of equal
/// side-by-side neighbours when it has at least two; what is above falls, new items drop in, and
/// each such tap is one step of the match. Every generated board holds a pair; a board left without
/// one is cleared and generated anew.
/// </summary>
public class Match2GameBoard : Component, ITutorialObject
{
    public const float DropInTime = 0.5f;
    public const float InputDelayAfterDropIn = 0.7f;
    public const float HideExtra = 0.1f;
    public const float SettlePause = 0.3f;
    public const float RegenerateExtra = 1f;
    public const float ClearReleaseExtra = 0.7f;
    public const float FallingZ = -10.5f;
    public const int PairChance = 4;

    public readonly List<Vector2Int> NeighbourPositions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private VoiceManager _voiceManager = null!;

    // Scene data.
    internal readonly List<Match2ItemCell> Cells = new();
    internal Vector2Int SizeBoard = new(3, 3);
    internal Match2Sounds Sounds = new();
    internal float RatioTimeMoveBetweenTwoButtons = 0.1f;

    private Match2ItemCell?[,] _gameBoard = new Match2ItemCell?[0, 0];
    private Vector2[,] _gameBoardWorldPos = new Vector2[0, 0];
    private Match2ProgressBar? _matchProgressBar;
    private Match2Controller? _matchController;
    private readonly List<Match2ItemPreview> _itemsPreviewForMathDelay = new();
    private readonly List<Match2ItemPreview> _itemsPreviewForMath = new();
    private float _timeHideItemPreview;
    private int _freeToUseObjectsCount;
    private int _numberCurrentMatch;
    private int _numberStepsForWinInCurrentMatch;
    private float _distanceBetweenTwoButtons;
    private float _timeMoveBetweenTwoButtons;
    private float _heightGameBoard;
    private Match2ItemCell? _currentTutorialItem;

    public Match2ItemPreviewFactory? MatchItemPreviewFactory { get; private set; }

    /// <summary>True while the board takes taps (despite its name).</summary>
    public bool LockInput { get; private set; }

    public int NumberCurrentMatch => _numberCurrentMatch;
    public int Width => SizeBoard.X;
    public int Height => SizeBoard.Y;

    /// <summary>Required by the hint; the board never raises it (it tells the hints of right actions itself).</summary>
    public event Action? OnTutorAction { add { } remove { } }

    public virtual bool IsAvailable => LockInput;

    public virtual Transform TutorialTarget => _currentTutorialItem?.Transform!;

    /// <summary>The cell at column x, row y (row 0 on top).</summary>
    public Match2ItemCell? CellAt(int x, int y) => _gameBoard[x, y];

    /// <summary>Builds and drops in the first board.</summary>
    public virtual void Init(Match2Controller matchController, Match2ProgressBar matchProgressBar,
        Match2ItemPreviewFactory matchItemPreviewFactory, int numberSteps)
    {
        _gameBoard = new Match2ItemCell?[SizeBoard.X, SizeBoard.Y];
        _gameBoardWorldPos = new Vector2[SizeBoard.X, SizeBoard.Y];
        _distanceBetweenTwoButtons = MathF.Abs(Cells[0].Transform.LocalPosition.X - Cells[1].Transform.LocalPosition.X);
        _timeMoveBetweenTwoButtons = RatioTimeMoveBetweenTwoButtons * _distanceBetweenTwoButtons;
        _heightGameBoard = _distanceBetweenTwoButtons * SizeBoard.Y;
        _numberStepsForWinInCurrentMatch = numberSteps;
        _matchController = matchController;
        MatchItemPreviewFactory = matchItemPreviewFactory;
        _matchProgressBar = matchProgressBar;
        StartGenerationGameBoard();
        MoveDownAllItemsPreview();
    }

    /// <summary>The first board: each cell gets a view, and one horizontal pair is forced at the latest in the last cell.</summary>
    public virtual void StartGenerationGameBoard()
    {
        bool pairPlaced = false;
        for (int y = 0; y < SizeBoard.Y; y++)
        for (int x = 0; x < SizeBoard.X; x++)
        {
            var cell = Cells[y * SizeBoard.X + x];
            Match2ItemPreview view;
            if (!pairPlaced && ((x > 0 && World.Random.Next(1, PairChance + 1) == PairChance) || (x == 2 && y == 2)))
            {
                view = MatchItemPreviewFactory!.CreateItemPreview(_gameBoard[x - 1, y]!.MatchItemPreview!.TypeId);
                pairPlaced = true;
            }
            else view = MatchItemPreviewFactory!.CreateItemPreview(PickKind());
            cell.Init(this, view);
            _gameBoard[x, y] = cell;
            _gameBoardWorldPos[x, y] = new Vector2(cell.Transform.Position.X, cell.Transform.Position.Y);
            RaiseAndShow(view);
        }
        _timeHideItemPreview = Cells[0].MatchItemPreview!.TimeHideItemPreview;
        FindEqualNeighboringItems();
    }

    /// <summary>Fills the board anew and drops it in (each further match, and after a clear).</summary>
    public virtual void GenerationGameBoard()
    {
        bool pairPlaced = false;
        for (int y = 0; y < SizeBoard.Y; y++)
        for (int x = 0; x < SizeBoard.X; x++)
        {
            var cell = _gameBoard[x, y]!;
            cell.Init(this, MatchItemPreviewFactory!.CreateItemPreview(PickKind()));
            if (!pairPlaced && ((x > 0 && World.Random.Next(1, PairChance + 1) == PairChance) || (x == 2 && y == 2)))
            {
                ReleaseObject(cell);
                CallDelayBeforeReleaseObjects();
                cell.Init(this, MatchItemPreviewFactory.CreateItemPreview(_gameBoard[x - 1, y]!.MatchItemPreview!.TypeId));
                pairPlaced = true;
            }
            RaiseAndShow(cell.MatchItemPreview!);
        }
        MoveDownAllItemsPreview();
        FindEqualNeighboringItems();
    }

    private void RaiseAndShow(Match2ItemPreview view)
    {
        view.Transform.Position += new Vector3(0f, _heightGameBoard, 0f);
        view.GameObject.SetActive(true);
    }

    /// <summary>A random kind with a free view, trying the next kinds in turn; the drawn one when none has.</summary>
    private Match2ItemId PickKind()
    {
        int count = MatchItemPreviewFactory!.ItemPreviewTypes.Count;
        return CheckAvailabilityTypeInPool((Match2ItemId)World.Random.Next(count));
    }

    public Match2ItemId CheckAvailabilityTypeInPool(Match2ItemId itemsMatchId)
    {
        int count = MatchItemPreviewFactory!.ItemPreviewTypes.Count;
        var pools = MatchItemPreviewFactory.Pools;
        var id = itemsMatchId;
        for (int i = 0; i < count; i++)
        {
            _freeToUseObjectsCount = pools[id].FreeToUseObjectsCount;
            if (_freeToUseObjectsCount > 0) return id;
            id = (Match2ItemId)(((int)id + 1) % count);
        }
        return id;
    }

    /// <summary>Every view falls by the board's height in 0.5 s; taps are taken 0.7 s later.</summary>
    public virtual void MoveDownAllItemsPreview()
    {
        foreach (var cell in _gameBoard)
        {
            var view = cell?.MatchItemPreview;
            if (view == null) continue;
            view.TimeMove = DropInTime;
            view.TargetMove = view.Transform.Position - new Vector3(0f, _heightGameBoard, 0f);
            view.Move();
        }
        World.Scheduler.After(InputDelayAfterDropIn, () => LockInput = true, realtime: true);
    }

    /// <summary>The reaction to a tap on a cell.</summary>
    public virtual void CheckItems(Match2ItemCell item)
    {
        var group = GetNeighborItems(item);
        if (group.Count < 2)
        {
            item.MatchItemPreview?.WrongAction();
            return;
        }
        _tutorialController.RightAction();
        LockInput = false;
        foreach (var cell in group) cell.MatchItemPreview!.Hide();
        PlaySfx(Sounds.SfxScoreBar);
        _numberCurrentMatch++;
        _matchProgressBar?.ShowProgress((float)_numberCurrentMatch / _numberStepsForWinInCurrentMatch);
        StartCoroutine(MoveDownItems());
    }

    /// <summary>The group of equal, unmarked items joined side by side to <paramref name="item"/>, in visiting order.</summary>
    public List<Match2ItemCell> GetNeighborItems(Match2ItemCell item, List<Match2ItemCell>? list = null)
    {
        if (list == null || list.Count == 0)
        {
            list = new List<Match2ItemCell>();
            foreach (var cell in _gameBoard)
                if (cell?.MatchItemPreview != null) cell.MatchItemPreview.State = Match2ItemStateId.Active;
        }
        list.Add(item);
        if (item.MatchItemPreview == null) return list;
        item.MatchItemPreview.State = Match2ItemStateId.InActive;
        if (GetItemPos(item) is not { } position) return list;
        foreach (var offset in NeighbourPositions)
        {
            var p = position + offset;
            if (p.X >= 0 && p.X < SizeBoard.X && p.Y >= 0 && p.Y < SizeBoard.Y && CheckMatch(position, p))
                GetNeighborItems(_gameBoard[p.X, p.Y]!, list);
        }
        return list;
    }

    public Vector2Int? GetItemPos(Match2ItemCell item)
    {
        for (int x = 0; x < SizeBoard.X; x++)
        for (int y = 0; y < SizeBoard.Y; y++)
            if (_gameBoard[x, y] == item) return new Vector2Int(x, y);
        return null;
    }

    /// <summary>The view at the neighbour has the item's kind and is unmarked.</summary>
    public bool CheckMatch(Vector2Int itemPos, Vector2Int neighbourItemPos)
    {
        var item = _gameBoard[itemPos.X, itemPos.Y]?.MatchItemPreview;
        var other = _gameBoard[neighbourItemPos.X, neighbourItemPos.Y]?.MatchItemPreview;
        return item != null && other != null && other.TypeId == item.TypeId && other.State == Match2ItemStateId.Active;
    }

    /// <summary>Removes the group, lets the rest fall and refill, then takes taps again, regenerates, or ends the match.</summary>
    public virtual IEnumerator MoveDownItems()
    {
        yield return Wait.Seconds(_timeHideItemPreview + HideExtra);
        RemoveItemsGameBoard();
        _itemsPreviewForMath.Clear();
        Invoke(nameof(CallDelayBeforeReleaseObjects), _timeHideItemPreview);
        for (int x = 0; x < SizeBoard.X; x++)
        for (int k = 1; k <= SizeBoard.Y; k++)
            MoveDownItem(x, k * _distanceBetweenTwoButtons, k * _timeMoveBetweenTwoButtons);
        foreach (var cell in _gameBoard) cell?.MatchItemPreview?.Move();
        yield return Wait.Seconds(SettlePause);

        // Checked once: a loop here would spin for ever within one tick.
        if (_numberCurrentMatch < _numberStepsForWinInCurrentMatch)
        {
            if (FindEqualNeighboringItems()) LockInput = true;
            else
            {
                PlaySfx(Sounds.SfxReloadBoard);
                ClearGameBoard();
                Invoke(nameof(GenerationGameBoard), _timeHideItemPreview + RegenerateExtra);
            }
            yield break;
        }

        PlaySfx(Sounds.SfxEndStageMatch2);
        if (Sounds.VoicesCompleteIteration.Count > 0) _voiceManager.PlayVoice(Sounds.VoicesCompleteIteration.GetRandomItem(World.Random)!);
        _numberCurrentMatch = 0;
        ClearGameBoard();
        if (_matchController != null) _matchController.StartCoroutine(_matchController.CompleteMatch());
    }

    /// <summary>One falling pass over column x: items drop one row into gaps below, and an empty top cell gets a new item from above.</summary>
    public virtual void MoveDownItem(int x, float newPosY, float time)
    {
        for (int i = SizeBoard.Y - 2; i >= 0; i--)
        {
            var upper = _gameBoard[x, i]!;
            var lower = _gameBoard[x, i + 1]!;
            if (lower.MatchItemPreview != null || upper.MatchItemPreview == null) continue;
            var view = upper.MatchItemPreview;
            lower.MatchItemPreview = view;
            view.TimeMove += _timeMoveBetweenTwoButtons;
            view.TargetMove = lower.Transform.Position;
            view.Transform.Position = view.Transform.Position with { Z = FallingZ };
            upper.MatchItemPreview = null;
        }
        var top = _gameBoard[x, 0]!;
        if (top.MatchItemPreview != null) return;
        var fresh = MatchItemPreviewFactory!.CreateItemPreview(PickKind());
        top.Init(this, fresh);
        fresh.Transform.Position = new Vector3(top.Transform.Position.X, top.Transform.Position.Y + 2f * newPosY, FallingZ);
        fresh.TimeMove += time;
        fresh.TargetMove = top.Transform.Position;
        fresh.GameObject.SetActive(true);
    }

    /// <summary>Whether any two side-by-side items are equal; the second cell of the first such pair becomes the hint target.</summary>
    public bool FindEqualNeighboringItems()
    {
        for (int y = 0; y < SizeBoard.Y; y++)
        for (int x = 1; x < SizeBoard.X; x++)
            if (SameKind(_gameBoard[x, y], _gameBoard[x - 1, y])) return SetHint(_gameBoard[x, y]!);
        for (int x = 0; x < SizeBoard.X; x++)
        for (int y = 1; y < SizeBoard.Y; y++)
            if (SameKind(_gameBoard[x, y], _gameBoard[x, y - 1])) return SetHint(_gameBoard[x, y]!);
        return false;
    }

    private static bool SameKind(Match2ItemCell? a, Match2ItemCell? b) =>
        a?.MatchItemPreview != null && b?.MatchItemPreview != null && a.MatchItemPreview.TypeId == b.MatchItemPreview.TypeId;

    private bool SetHint(Match2ItemCell cell)
    {
        _currentTutorialItem = cell;
        return true;
    }

    /// <summary>Gives up every marked view, bottom row first.</summary>
    public void RemoveItemsGameBoard()
    {
        for (int y = SizeBoard.Y - 1; y >= 0; y--)
        for (int x = 0; x < SizeBoard.X; x++)
        {
            var cell = _gameBoard[x, y];
            if (cell?.MatchItemPreview is { State: Match2ItemStateId.InActive }) ReleaseObject(cell);
        }
    }

    /// <summary>Hides every view and gives them all up once hidden.</summary>
    public void ClearGameBoard()
    {
        for (int y = SizeBoard.Y - 1; y >= 0; y--)
        for (int x = 0; x < SizeBoard.X; x++)
        {
            var cell = _gameBoard[x, y];
            if (cell?.MatchItemPreview == null) continue;
            cell.MatchItemPreview.Hide();
            World.Scheduler.After(_timeHideItemPreview + HideExtra, () => ReleaseObject(cell), realtime: true);
        }
        Invoke(nameof(CallDelayBeforeReleaseObjects), _timeHideItemPreview + ClearReleaseExtra);
    }

    /// <summary>The cell's view waits to go back to its pool; the cell is empty.</summary>
    public void ReleaseObject(Match2ItemCell item)
    {
        if (item.MatchItemPreview == null) return;
        _itemsPreviewForMathDelay.Add(item.MatchItemPreview);
        item.MatchItemPreview = null;
    }

    public void CallDelayBeforeReleaseObjects()
    {
        foreach (var view in _itemsPreviewForMathDelay) DelayBeforeReleaseObject(view);
        _itemsPreviewForMathDelay.Clear();
    }

    public void DelayBeforeReleaseObject(Match2ItemPreview item)
    {
        item.State = Match2ItemStateId.Active;
        item.GameObject.SetActive(false);
        item.Transform.LocalScale = Vector3.One;
        item.ReleaseObject();
    }

    /// <summary>The group of the hint target (empty when there is none).</summary>
    public List<Match2ItemCell> GetTutorialItems() =>
        _currentTutorialItem == null ? new List<Match2ItemCell>() : GetNeighborItems(_currentTutorialItem);

    public void ActiviteTutor(Match2ItemCell itemCell) => _currentTutorialItem = itemCell;

    private void PlaySfx(string key)
    {
        if (!string.IsNullOrEmpty(key)) _soundManager.PlaySfx(key);
    }
}
