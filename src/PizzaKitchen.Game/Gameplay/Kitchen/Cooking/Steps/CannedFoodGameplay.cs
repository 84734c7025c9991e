using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Games.PointsConnection;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// Opening a can: the player traces the dots around its lid; then, in the baking kitchen, the
/// opener runs round the lid in two passes (about 6.9 s) and the lid folds open. With any other
/// kitchen the step is done right after the tracing.
/// </summary>
public sealed class CannedFoodGameplay : BaseCookingGameplay
{
    public const float ShowTime = 1.0f;
    public const float ScaleMultipiller = 2.5f;
    public const float TutorialIdleTime = 7f;
    public const float TutorialPathTime = 3f;
    public const float OpenerPathTime = 2f;
    public const float OpenerFlipZ = -9.28f;
    public const float OpenerLeaveY = 15f;
    public const float CapOpenAngleZ = -62.9f;
    /// <summary>Each pass plays the opener under its own tag, so the end of one cannot silence the other.</summary>
    public const string FirstPassTag = "CannedFood.Opener.1";
    public const string SecondPassTag = "CannedFood.Opener.2";

    private static readonly WaitSeconds WaitOpenerComes = Wait.Seconds(1f);
    private static readonly WaitSeconds WaitFirstPass = Wait.Seconds(1.6f);
    private static readonly WaitSeconds WaitFlip = Wait.Seconds(0.2f);
    private static readonly WaitSeconds WaitSecondPass = Wait.Seconds(2.3f);
    private static readonly WaitSeconds WaitOpenerLeaves = Wait.Seconds(0.8f);
    private static readonly WaitSeconds WaitCapOpen = Wait.Seconds(1f);

    [Inject] private SoundManager _soundManager = null!;

    public readonly Vector3 GameplayWpOffset = new(0f, -3.77f, 0f);

    // Scene data.
    public PointsConnectionSet ConnectionSet { get; internal set; } = null!;
    /// <summary>The can and its lid.</summary>
    internal Transform Root = null!;
    internal Transform Cap = null!;
    /// <summary>The opener's two paths round the lid.</summary>
    internal readonly List<Transform> MoveToLeftPath = new();
    internal readonly List<Transform> MoveToRightPath = new();

    private Action<float>? _showTutorial;
    private Action? _hideTutorial;
    private PathTween? _pathTween;

    /// <summary>The dimming, the start voice, and the can growing into place; then the dots.</summary>
    public override void StartGameplay()
    {
        DimKitchen(true);
        base.StartGameplay();
        ConnectionSet.Camera = Toolset.KitchenCamera.GetComponent<Camera>()!;
        var wp = Toolset.GameplayWp;
        Root.KillTweens();
        Root.Position = Root.Position with { Z = wp.Position.Z + GameplayWpOffset.Z };
        Root.ScaleTo(ScaleMultipiller, ShowTime);
        Root.SetParent(wp);
        Root.MoveTo(wp.Position + GameplayWpOffset, ShowTime).OnComplete(() =>
        {
            ConnectionSet.GameObject.SetActive(true);
            ConnectionSet.OnSetCompleted += SetCompletedHandler;
            ConnectionSet.StartStroking(true);
            _showTutorial ??= ShowTutorial;
            _hideTutorial ??= HideTutorial;
            TutorialController.Init(_showTutorial, _hideTutorial, TutorialIdleTime, TutorVoiceKeys);
        });
    }

    public void SetCompletedHandler()
    {
        ConnectionSet.OnSetCompleted -= SetCompletedHandler;
        ConnectionSet.GameObject.SetActive(false);
        StartCoroutine(CompletingCoroutine());
    }

    public IEnumerator CompletingCoroutine()
    {
        DimKitchen(false);
        TutorialController.Deinit();
        if (Toolset is not BakingToolSet baking)
        {
            CompleteGameplay();
            yield break;
        }
        var opener = baking.Opener;
        opener.GameObject.SetActive(true);
        opener.LocalScale = Vector3.One;
        if (MoveToLeftPath.Count > 0) opener.MoveTo(MoveToLeftPath[0].Position, 0.6f);
        yield return WaitOpenerComes;

        Wiggle(opener);
        MoveToPath(opener, MoveToLeftPath, FirstPassTag);
        yield return WaitFirstPass;

        opener.RotateTo(Vector3.Zero, 0.2f);
        World.Tweens.To(() => opener.LocalPosition.Z, z => opener.LocalPosition = opener.LocalPosition with { Z = z }, OpenerFlipZ, 0.4f).SetTarget(opener);
        opener.ScaleTo(new Vector3(-1f, 1f, 1f), 0.3f).SetEase(Ease.Linear);
        yield return WaitFlip;

        Wiggle(opener);
        MoveToPath(opener, MoveToRightPath, SecondPassTag);
        yield return WaitSecondPass;

        opener.MoveY(OpenerLeaveY, 1.2f).OnComplete(() => opener.GameObject.SetActive(false));
        yield return WaitOpenerLeaves;

        _soundManager.PlaySfx(CommonSoundKeyConsts.OpenCanCapSfxKey);
        Cap.LocalRotateTo(new Vector3(0f, 0f, CapOpenAngleZ), 0.4f).SetEase(Ease.Linear);
        yield return WaitCapOpen;

        Root.ScaleTo(Vector3.One, 0.4f);
        CompleteGameplay();
    }

    /// <summary>
    /// One pass along a path round the lid, its sound under <paramref name="tag"/>. A pass takes over
    /// the opener from one still running (the first pass outlasts its wait by 0.2 s), so it kills
    /// that pass's path, whose end would otherwise pull the opener back and stop the sound.
    /// </summary>
    public void MoveToPath(Transform opener, List<Transform> path, string tag)
    {
        if (_pathTween is { IsActive: true } running) running.Kill(complete: true);
        _soundManager.PlaySfx(CommonSoundKeyConsts.OpenCanWithKnifeSfxKey, tag, isLoop: true);
        if (path.Count == 0) return;
        opener.Position = path[0].Position;
        path.RemoveAt(0);
        var points = path.Select(p => p.Position).ToArray();
        _pathTween = opener.PathTo(points, OpenerPathTime, PathType.CatmullRom)
            .OnComplete(() => _soundManager.StopSound(SoundKeyType.tag, tag));
    }

    /// <summary>The hand runs round the dots and back to the first, untilted.</summary>
    public void ShowTutorial(float time)
    {
        var points = ConnectionSet.Segments.Select(s => s.Transform.Position).ToList();
        if (points.Count == 0) return;
        points.Add(points[0]);
        TutorialController.Finger.Show(points, TutorialPathTime, Ease.Linear, false);
    }

    public void HideTutorial() { }

    /// <summary>A step that goes away takes its hint with it.</summary>
    protected override void OnDestroy() => TutorialController.Deinit();

    private static void Wiggle(Transform opener) =>
        opener.RotateTo(new Vector3(0f, 0f, 20f), 0.3f).SetEase(Ease.InOutSine).SetLoops(6, LoopType.Yoyo);
}
