using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Games.FruitSlice;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// Fruit slicing: the fruit is thrown up across the screen and cut by swipes; the pieces fall into a
/// big bowl that fills as the cuts add up. Ten cuts win: the launcher stops, the big bowl slides
/// away, the step's own bowl comes forward full and goes home, and the step completes.
/// </summary>
public sealed class FruitSliceGameplay : BaseHarvestingGamePlay, IFruitSliceController
{
    public const string FirstLaunchPrefsKey = "Gameplay.FruitSlice.FirstLaunch";
    public const float TutorialIdleTime = 9f;
    public const float TurnTime = 0.5f, BigBowlInTime = 2f, BarShowTime = 0.5f, FirstFruitDelay = 0.5f;
    public const float FillingDelay = 1f, FillingTime = 0.5f, BarPulseTime = 0.25f;
    public const float SwitchOffDelay = 2f;
    public static readonly Vector3 HintFrom = new(-3f, 0f, 0f), HintTo = new(3f, 0f, 0f);
    public static readonly Vector3 BowlComingFrom = new(0f, -10f, -20f), BowlComingLocal = new(0f, 0f, -20f);

    [Inject] private SoundManager _soundManager = null!;
    [Inject] private PreferencesStore _prefs = null!;

    // Scene data.
    internal int FruitsCutsCountToWin = 10;
    internal int FruitsCutContToShowFilling = 5;
    public FruitSliceFruitLauncher FruitLauncher { get; internal set; } = null!;
    public FruitSliceSwypeController SwypeController { get; internal set; } = null!;
    public FruitSliceBowl BigBowl { get; internal set; } = null!;
    internal ParticleEmitter? ParticleSystem;
    internal string ChopoedSfxKey = "";
    internal Collider LockedBowl = null!;
    /// <summary>The fruit the player dropped on the board: it shrinks away as the thrown ones take over (may be none).</summary>
    internal Transform? Whole;
    public const float WholeAwayTime = 0.3f;

    private int _currentFruitCuts;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    public int CurrentFruitCuts => _currentFruitCuts;
    public bool IsFirstLaunch => !_prefs.HasKey(FirstLaunchPrefsKey);

    /// <summary>The base's creation (bowl hidden); the launcher and the swipe wait off.</summary>
    protected override void Awake()
    {
        base.Awake();
        FruitLauncher.GameObject.SetActive(false);
        SwypeController.GameObject.SetActive(false);
    }

    public override void StartGameplay()
    {
        base.StartGameplay();
        GameObject.SetActive(true);
        Transform.Position = Toolset.GameplayWp.Position;
        Transform.LocalRotateTo(Vector3.Zero, TurnTime);
        Whole?.ScaleTo(0f, WholeAwayTime).SetEase(Ease.InBack);
        BigBowl.Show(BigBowlInTime);
        Toolset.ProgressBar?.Refresh(_currentFruitCuts, FruitsCutsCountToWin, needPulse: false, 0f);
        Toolset.CycleProgressBar?.Hide();
        Toolset.ProgressBar?.Show(BarShowTime);
        FruitLauncher.GameObject.SetActive(true);
        FruitLauncher.Initialize(this, null, null);
        SwypeController.GameObject.SetActive(true);
        SwypeController.Initialize(Toolset.KitchenCamera.GetComponent<Camera>()!);
        FruitLauncher.StartLaucher(FirstFruitDelay);
        _showTutorial ??= ShowTutorial;
        _breakTutorial ??= BreakTutorial;
        TutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoiceKeys);
        if (!IsFirstLaunch) return;
        ShowTutorial(0f);
        _prefs.SetInt(FirstLaunchPrefsKey, 1);
    }

    /// <summary>One fruit cut: counted up to the win, the bar pulses, and the bowl fills once the pieces have landed.</summary>
    public void FruitCutted()
    {
        if (ChopoedSfxKey.Length > 0) _soundManager.PlaySfx(ChopoedSfxKey);
        if (_currentFruitCuts >= FruitsCutsCountToWin) return;
        _currentFruitCuts = Math.Clamp(_currentFruitCuts + 1, 0, FruitsCutsCountToWin);
        Invoke(nameof(FillingYield), FillingDelay);
        Toolset.ProgressBar?.Refresh(_currentFruitCuts, FruitsCutsCountToWin, needPulse: true, BarPulseTime);
        if (_currentFruitCuts < FruitsCutsCountToWin) return;
        FruitLauncher.StopLaucher();
        SwypeController.StopSwype();
        TutorialController.Deinit();
        StartCoroutine(OnCompleteYield());
    }

    public void FillingYield()
    {
        ParticleSystem?.Play();
        if (_currentFruitCuts >= FruitsCutContToShowFilling)
            BigBowl.ShowLayer(FillingTime, _currentFruitCuts / (float)FruitsCutsCountToWin);
    }

    /// <summary>The hand swipes across the middle, back and forth, eight moves in 9 s.</summary>
    public void ShowTutorial(float time) => TutorialController.Finger.Show(HintFrom, HintTo, TutorialIdleTime, 8, LoopType.Yoyo);

    public void BreakTutorial() { }

    public void ActiveBowlShake()
    {
        GameObject.SetActive(false);
        LockedBowl.Enabled = false;
        Bowl.IsActiveBowlShake = true;
    }

    private IEnumerator OnCompleteYield()
    {
        DimKitchen(false);
        yield return Wait.Seconds(2f);
        BigBowl.Hide(1f);
        yield return Wait.Seconds(1f);
        var bowl = Bowl;
        bowl.Shadow.Color = bowl.Shadow.Color.WithAlpha(0f);
        bowl.GameObject.SetActive(true);
        bowl.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        bowl.Transform.ScaleTo(1f, 1f);
        bowl.Transform.Position = BowlComingFrom;
        bowl.Transform.LocalMoveTo(BowlComingLocal, 1f).OnComplete(() => bowl.Transform.LocalPosition = Vector3.Zero);
        bowl.ShowLayer(0f);
        Toolset.ProgressBar?.Hide(1f);
        yield return Wait.Seconds(0.2f);
        bowl.Shadow.FadeTo(1f, 0.2f);
        yield return Wait.Seconds(0.2f);
        Toolset.CycleProgressBar?.Show();
        Invoke(nameof(ActiveBowlShake), SwitchOffDelay);
        CompleteGameplay();
    }
}
