/*
 * Runs the level as one chain of callbacks and coroutines. Start waits, turns the camera to Grolm,
 * and the end of the zoom starts GrolmAnimationStage1, which swaps the road for the spyglass stage
 * while the eyelids are shut. The stage calls ClientFinded when the search is over, and
 * ClientFindedYield swaps back, sends the van off and ends the game. The public flags record how
 * far the chain has come. OnDisable and OnDestroy stop the hint and free the spy camera's target.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>
/// Client hunting: Grolm takes out his spyglass, the view becomes what he sees through it, and the
/// child drags the glass over the countryside until it rests on the friend's house. Then both climb
/// into the van, which drives off, and the level ends (an interstitial first in the SubPriority mode).
/// </summary>
public sealed class ClientHuntingController : ActionController
{
    public const string GrolmGetSpyGlassVoiceKey = "v_CliendHunting.Start.2";
    public const string SpyGlassStartVoiceKey = "v_CliendHunting.SpyGlass.Start";
    public const string SptGlassFinallyVoiceKey = "v_CliendHunting.SpyGlass.End";
    public const string FinallyVoiceKey = "v_CliendHunting.End";
    public const float TutorialPathDistance = 3f;
    public const float TutorialPathDownDistance = 0.8f;
    /// <summary>
    /// Counts only the random points; the glass's own position is added at both ends, so a path has
    /// 12 nodes.
    /// </summary>
    public const int TutorialPathNodesCount = 10;
    public const string SpyglassParameter = "Spyglass";
    public const float StartDelay = 1f;
    public const float CameraMoveTime = 0.5f;
    public const float ZoomTime = 1f;
    public const float Zoom = 1.5f;
    public const float HintIdleTime = TutorialController.TutorialMaxTime;
    public const float HintPathTime = 9f;
    public const float HintAngle = 120f;
    public const float DriveOffTime = 3f;
    public const float AdWait = 1f;

    [Inject] private SoundManager _soundManager = null!;
    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private IMonetizationController _monetizationController = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private PopupManager _popupManager = null!;

    // Scene data.
    internal ZurlaCharacter Zurla = null!;
    internal ZurlaCharacter Grolm = null!;
    internal ZurlaCharacter ZurlaInCar = null!;
    internal ZurlaCharacter GrolmInCar = null!;
    /// <summary>
    /// May be null; the reveal is then skipped and the rest of the step runs as usual.
    /// </summary>
    internal GameObject? GrolmSpyglass;
    internal EyesFov Eyes = null!;
    internal BaseSceneCamera Camera = null!;
    internal SpyGlassMapController SpyGlassStage = null!;
    internal PizzaVehicle PizzaVehicle = null!;
    internal CycleProgressBar? ProgressBar;
    internal GameObject Chunk = null!;

    /// <summary>
    /// Filled by InitTutorialOffsets. ShowTutorial picks from it by index, so an empty list would
    /// make the hint throw.
    /// </summary>
    private readonly List<Vector3> _tutorialOffsets = new();

    /// <summary>
    /// True from the swap to the spyglass stage until the swap back, so it stays true for a while
    /// after Found is set.
    /// </summary>
    public bool Searching { get; private set; }
    public bool Found { get; private set; }
    public bool DroveOff { get; private set; }
    public bool AdAsked { get; private set; }
    public SpyGlassMapController Stage => SpyGlassStage;
    public IReadOnlyList<Vector3> TutorialOffsets => _tutorialOffsets;
    /// <summary>
    /// Null until the first hint; each hint stores a newly made list.
    /// </summary>
    public IReadOnlyList<Vector3>? LastHintPath { get; private set; }

    /// <summary>Reports the screen, seats nobody yet, fills the strip, starts the step, and 1 s later turns to Grolm.</summary>
    protected override void Start()
    {
        EventsSender.FunnelsEventsGroup.StartScreen(LevelId.ClientHunting);
        ZurlaInCar.HideMomentary();
        GrolmInCar.HideMomentary();
        if (ProgressBar != null)
        {
            ProgressBar.Show();
            ProgressBar.FillActions(GameActionId.ClientHunting, ProgressBar.Hide);
        }
        base.Start();
        Invoke(() =>
        {
            var camera = Camera.Transform;
            camera.MoveX(Grolm.Transform.Position.X, CameraMoveTime);
            camera.MoveY(camera.Position.Y + 1f, CameraMoveTime);
            // The zoom takes 1 s and the moves 0.5 s, so hanging the next stage on the zoom lets
            // it begin with the camera at rest.
            Camera.ToolkitCamera.ZoomTo(Zoom, ZoomTime).OnComplete(() => StartCoroutine(GrolmAnimationStage1()));
        }, StartDelay);
    }

    private IEnumerator GrolmAnimationStage1()
    {
        // The parameter is looked up first, so a figure without an animator or without this
        // parameter just keeps its pose.
        if (Grolm.Animator?.HasParameter(SpyglassParameter) == true) Grolm.Animator.SetBool(SpyglassParameter, true);
        if (GrolmSpyglass != null)
        {
            GrolmSpyglass.SetActive(true);
            // Scaled to nothing before the tween so that the glass grows out of his hand; OutBack
            // carries it slightly past full size and back.
            GrolmSpyglass.Transform.LocalScale = Vector3.Zero;
            GrolmSpyglass.Transform.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack);
        }
        yield return Wait.Seconds(2f);
        // The line is left out while a popup is open. The loop below then ends at once, unless
        // another voice is still playing.
        if (!_popupManager.IsAnyPopupsOpened) VoiceManager.PlayVoice(GrolmGetSpyGlassVoiceKey);
        while (_soundManager.IsPlayedGroup(SoundGroup.Voice)) yield return null;
        // The lids get 2 s to shut before the view changes. The camera's jump to the middle and
        // the return to zoom 1 would otherwise be seen.
        Eyes.Close();
        yield return Wait.Seconds(2f);
        var p = Camera.Transform.Position;
        Camera.Transform.Position = new Vector3(0f, 0f, p.Z);
        Camera.ToolkitCamera.Zoom = 1f;
        // The stage is activated before the hint is set up, because ShowTutorial reads the glass's
        // position from it.
        SpyGlassStage.Activate(ClientFinded);
        InitTutorialOffsets();
        _tutorialController.Init(ShowTutorial, null, HintIdleTime, TutorVoices);
        Eyes.Open();
        // No yield lies between Eyes.Open and these lines, so the road, van and figures go in the
        // same step in which the lids begin to open.
        PizzaVehicle.GameObject.SetActive(false);
        Zurla.GameObject.SetActive(false);
        Grolm.GameObject.SetActive(false);
        Chunk.SetActive(false);
        Searching = true;
        if (!_popupManager.IsAnyPopupsOpened) VoiceManager.PlayVoice(SpyGlassStartVoiceKey);
    }

    /// <summary>
    /// Fills the list with the eight directions around the glass: 3 units up or sideways but only
    /// 0.8 down. Clearing first keeps a repeated call from doubling the entries.
    /// </summary>
    public void InitTutorialOffsets()
    {
        _tutorialOffsets.Clear();
        float d = TutorialPathDistance, down = TutorialPathDownDistance;
        _tutorialOffsets.AddRange([new(0f, -down, 0f), new(0f, d, 0f), new(d, 0f, 0f), new(-d, 0f, 0f), new(-d, -down, 0f), new(-d, d, 0f), new(d, -down, 0f), new(d, d, 0f)]);
    }

    /// <summary>The hint hand runs from the glass round 10 random points about it and back, once over 9 s.</summary>
    public void ShowTutorial(float time)
    {
        var p = SpyGlassStage.SpyGlassDragItem.Item.Position;
        var path = new List<Vector3>(TutorialPathNodesCount + 2) { p };
        // Each point is measured from the glass, not from the point before, so the path cannot
        // wander off. With the glass at (-2, 1.5), offset (3, -0.8) gives (1, 0.7). The same
        // offset may be drawn several times.
        for (int i = 0; i < TutorialPathNodesCount; i++) path.Add(p + _tutorialOffsets[World.Random.Next(_tutorialOffsets.Count)]);
        path.Add(p);
        LastHintPath = path;
        _tutorialController.Finger.Show(path, HintPathTime, Ease.OutSine, true, HintAngle);
    }

    /// <summary>The glass has rested on the house for 2 s.</summary>
    public void ClientFinded()
    {
        Found = true;
        // Stopped here, before the coroutine, so that no idle hint appears while the closing voice
        // plays.
        _tutorialController.Deinit();
        StartCoroutine(ClientFindedYield());
    }

    private IEnumerator ClientFindedYield()
    {
        if (!_popupManager.IsAnyPopupsOpened) VoiceManager.PlayVoice(SptGlassFinallyVoiceKey);
        while (_soundManager.IsPlayedGroup(SoundGroup.Voice)) yield return null;
        Eyes.Close();
        // The passengers are switched on while the van is still inactive, so they appear together
        // with it once the lids are shut.
        GrolmInCar.GameObject.SetActive(true);
        ZurlaInCar.GameObject.SetActive(true);
        GrolmInCar.Transform.LocalScale = Vector3.One;
        ZurlaInCar.Transform.LocalScale = Vector3.One;
        yield return Wait.Seconds(2f);
        Chunk.SetActive(true);
        // Only the road and the van come back. The standing Zurla and Grolm stay inactive, since
        // both now sit in the van.
        PizzaVehicle.GameObject.SetActive(true);
        _tutorialController.Deinit();
        SpyGlassStage.Deactivate();
        Searching = false;
        Eyes.Open();
        yield return Wait.Seconds(1f);
        if (!_popupManager.IsAnyPopupsOpened) VoiceManager.PlayVoice(FinallyVoiceKey);
        PizzaVehicle.StartRiding(null, null, Camera);
        PizzaVehicle.SetState(VehicleStateId.FreeRiding);
        DroveOff = true;
        // Does nothing without a strip. The bar and the bubble are looked up separately, so a
        // missing one does not keep the other from being completed.
        ProgressBar?.Show(() =>
        {
            if (ProgressBar.Bars.TryGetValue(GameActionId.ClientHunting, out var bar)) bar.Refresh(1, 1, false, 1f);
            if (ProgressBar.Bubbles.TryGetValue(GameActionId.ClientHunting, out var bubble)) bubble.Complete(1f);
        });
        yield return Wait.Seconds(DriveOffTime);
        // The interstitial needs both the SubPriority mode and an ad that is available. Show is
        // not waited for: the coroutine goes on to EndGame after AdWait, with or without an ad.
        if (_monetizationController.MonetizationType == MonetizationType.SubPriority && _advertismentController.IsAvailable(AdType.Interstitial))
        {
            AdAsked = true;
            _advertismentController.Show(AdType.Interstitial, "");
        }
        yield return Wait.Seconds(AdWait);
        EndGame(0f);
    }

    /// <summary>
    /// The result is ignored, so the cycle moves on however the dialog was closed.
    /// </summary>
    protected override void WinDialogCloseHandler(DialogResult result) => CycleController.GotoNextAction();

    /// <summary>The spy view's target goes with the scene.</summary>
    protected override void OnDestroy()
    {
        if (SpyGlassStage.Spy.TargetTexture is { } target) World.Rendering.ReleaseRenderTarget(target);
    }

    /// <summary>The idle hint ends with the level.</summary>
    protected override void OnDisable()
    {
        _tutorialController.Deinit();
        base.OnDisable();
    }
}
