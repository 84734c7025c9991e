using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Tutorial;

/// <summary>
/// The app-wide idle hint. A level arms it with <see cref="Init"/>; each time the player leaves the
/// screen untouched for the idle time it plays a random hint voice and asks the level to show its
/// hint for half that time. Any touch hides the hint and restarts the count; a scene load disarms it.
/// </summary>
public class TutorialController : Component
{
    public const float ShakeDelayTime = 3.5f;
    public const float DelayBeforeNextShake = 0.25f;
    public const float TutorialMaxTime = 9f;
    public const string TutorialFingerTemplatePath = "GUI/TutorHand";
    public const string SpiritSuffix = "_Spirit";
    private const string ShadowMark = "shadow";

    [Inject] private VoiceManager _voiceManager = null!;
    [Inject] private DiContainer _diContainer = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private PopupManager _popupManager = null!;

    private float _currentTime;
    private float _currentMaxTime = TutorialMaxTime;
    private Action<float>? _showCallback;
    private Action? _hideCallback;
    private bool _tutorialActivated;
    private TutorialFinger? _tutorialFinger;
    private IReadOnlyList<string>? _tutorialVoiceKeys = [];

    /// <summary>The hint hand, for the levels' show callbacks.</summary>
    public TutorialFinger Finger => _tutorialFinger!;

    public bool IsActivated => _tutorialActivated;
    /// <summary>Seconds left before the next hint.</summary>
    public float CurrentTime => _currentTime;

    /// <summary>Makes the hand from its template as a child of the service; it starts hidden.</summary>
    protected override void Awake()
    {
        var template = World.Templates.Get(TutorialFingerTemplatePath);
        if (template == null) return;
        _tutorialFinger = _diContainer.InstantiateTemplate<TutorialFinger>(template, Transform);
        _tutorialFinger.Break();
    }

    /// <summary>Listens for scene loads, which disarm the hint.</summary>
    protected override void OnEnable() => _levelChanger.OnStartLoad += OnStartLoad;

    /// <summary>Stops listening for scene loads.</summary>
    protected override void OnDisable() => _levelChanger.OnStartLoad -= OnStartLoad;

    /// <summary>Arms the hint: after <paramref name="time"/> idle seconds, a voice of the list and the show callback.</summary>
    public void Init(Action<float>? showCallback, Action? hideCallback, float time, IReadOnlyList<string>? tutorVoiceKeys)
    {
        _tutorialVoiceKeys = tutorVoiceKeys;
        _showCallback = showCallback;
        _hideCallback = hideCallback;
        _currentTime = _currentMaxTime = time;
        _tutorialActivated = true;
    }

    public void Deinit()
    {
        _showCallback = null;
        _hideCallback = null;
        _tutorialActivated = false;
    }

    public void RefreshTimer() => _currentTime = _currentMaxTime;

    /// <summary>Hides the hand and tells the level to hide its hint.</summary>
    public void BreakTutorial()
    {
        _tutorialFinger?.Break();
        _hideCallback?.Invoke();
    }

    public void PlayTutorial()
    {
        if (!_tutorialActivated || _popupManager.IsAnyPopupsOpened) return;
        if (_tutorialVoiceKeys is { Count: > 0 } keys)
        {
            _voiceManager.StopCurrentVoice();
            var key = keys.ToList().GetRandomItem(World);
            if (key != null) _voiceManager.PlayTutorialVoice(key);
        }
        _showCallback?.Invoke(_currentMaxTime * 0.5f);
    }

    /// <summary>Counts the idle time down while armed; a touch or a held button restarts it.</summary>
    protected override void Update()
    {
        if (!_tutorialActivated) return;
        if (World.Input.TouchCount > 0 || World.Input.GetPointer(0))
        {
            BreakTutorial();
            _currentTime = _currentMaxTime;
        }
        _currentTime -= Time.DeltaTime;
        if (_currentTime < 0f)
        {
            PlayTutorial();
            _currentTime = _currentMaxTime;
        }
    }

    /// <summary>
    /// Ghost copies of a drag item's sprites for its hint: a new root named after
    /// <paramref name="root"/> plus "_Spirit" on the root's world pose, holding a copy of each sprite's
    /// object on its source's world pose; sprites whose object's name contains "shadow" get none.
    /// </summary>
    public List<SpriteRenderer> CreateSpirit(Transform root, IReadOnlyList<SpriteRenderer> sprites)
    {
        var spiritRoot = World.CreateObject(root.Name + SpiritSuffix);
        PlaceOn(spiritRoot.Transform, root, detachTo: null);
        var copies = new List<SpriteRenderer>(sprites.Count);
        foreach (var sprite in sprites)
        {
            if (sprite.GameObject.Name.Contains(ShadowMark, StringComparison.OrdinalIgnoreCase)) continue;
            var copy = CopyOf(sprite);
            PlaceOn(copy.Transform, sprite.Transform, detachTo: spiritRoot.Transform);
            copy.GameObject.SetActive(true);
            copies.Add(copy);
        }
        return copies;
    }

    // The sprite's whole object (children and other components too), made through the container. Sprites
    // below it are left out: each listed one gets a copy of its own, and the rest were not asked for.
    private SpriteRenderer CopyOf(SpriteRenderer source)
    {
        var template = ObjectCloner.AsTemplate(source.GameObject, go => go.GetComponent<SpriteRenderer>() == null);
        return ObjectCloner.CounterpartIn(_diContainer.InstantiateTemplate(template), source);
    }

    // Parent to the source with an identity local pose, then move under the new parent keeping the world values.
    private static void PlaceOn(Transform target, Transform source, Transform? detachTo)
    {
        target.SetParent(source, worldPositionStays: false);
        target.LocalPosition = Vector3.Zero;
        target.LocalEulerAngles = Vector3.Zero;
        target.LocalScale = Vector3.One;
        target.SetParent(detachTo, worldPositionStays: true);
    }

    private void OnStartLoad(LevelId level) => Deinit();
}
