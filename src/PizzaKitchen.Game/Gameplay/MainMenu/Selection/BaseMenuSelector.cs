using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.MainMenu.Animations;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Carousel;
using PizzaKitchen.Game.Ui.Scroll;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Selection;

/// <summary>
/// A selection page of the main menu: a carousel of cards built once from the page's content, the
/// centred card focused, a tap on it choosing it. The page plays its step: each opening marks the
/// step started (from the enable hook, never from the start hook) and plays one of the page's
/// opening animations.
/// </summary>
public class BaseMenuSelector : ActionController
{
    public const float CardShowTime = 0.25f;
    public const float UnchosenHideTime = 0.3f;
    public const float IdleHintTime = 9f;

    [Inject] private AccessBehaviourManager _accessBehaviourManager = null!;
    [Inject] private FriendsConfig _friendsConfig = null!;
    [Inject] private TutorialController _tutorialController = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private PelkoBackButtonController _backButtonController = null!;
    [Inject] private PreferencesStore _prefs = null!;

    private readonly List<BaseForm> _forms = new();
    private readonly PageScrollFocuser _pageScrollFocuser = new();
    private readonly PageFormBuilder _pageFormBuilder = new();
    private readonly PageVisCuller _pageVisCuller = new();
    private bool _scrollActived;
    private PagedScrollArea? _subscribedScroll;

    // Scene data.
    public PagedScrollArea PageScroll { get; set; } = null!;
    public Template BaseFormTemplate { get; set; } = null!;
    /// <summary>The spacing of the cards; x is the distance between neighbours.</summary>
    public Vector3 FormOffest { get; set; } = new(PagedScrollArea.DefaultOffset, 0f, 0f);
    /// <summary>Shown while input is locked.</summary>
    public GameObject? InputLocker { get; set; }

    public IReadOnlyList<BaseForm> Forms => _forms;
    public PageScrollFocuser PageScrollFocuser => _pageScrollFocuser;
    public Dictionary<SelectorAnimationId, BaseSelectorAnimation> SelectorAnimations { get; private set; } = new();
    /// <summary>Whether input is locked now.</summary>
    public bool IsInputLocked { get; private set; }

    protected FriendsConfig FriendsConfig => _friendsConfig;
    protected PreferencesStore Prefs => _prefs;

    /// <summary>The analytics screen of the page while it is open.</summary>
    protected virtual string ScreenId => "";

    /// <summary>The page's content ids, in card order.</summary>
    public virtual IReadOnlyList<Enum> ContentList => [];

    /// <summary>The content id focused when the page was last left.</summary>
    public virtual int LastSavedEnumId => 0;

    /// <summary>Builds the page once per scene: its animations, its cards, the focuser and the culler.</summary>
    public virtual void Init()
    {
        InitAnimations();
        _pageFormBuilder.BuildForms(_forms, BaseFormTemplate, PageScroll.ScrollableArea.ContentContainer!, _container,
            FormClickedHandler, ContentList, PageScroll, FormOffest);
        _pageScrollFocuser.Init(_forms, RegisterFocusedForm);
        _pageVisCuller.Init(_forms);
    }

    /// <summary>Makes the page's animation map; the base has the plain return only.</summary>
    protected virtual void InitAnimations() => SelectorAnimations = new() { [SelectorAnimationId.Simple] = new SimpleSelectorAnimation() };

    /// <summary>The focused card with that content id was tapped.</summary>
    protected virtual void SelectForm(int index) { }

    /// <summary>The card at that list position became the focused one.</summary>
    protected virtual void RegisterFocusedForm(int formId) { }

    /// <summary>Picks the opening animation; the base plays the plain return.</summary>
    protected virtual void CheckSelectorForAnimations() => PlaySelectorAnimation(SelectorAnimationId.Simple, null);

    /// <summary>A routine for an unlock effect of the page's own; ends at once.</summary>
    protected virtual IEnumerator PlayUnlockAnimation() { yield break; }

    public void PlaySelectorAnimation(SelectorAnimationId id, Action? callback)
    {
        if (SelectorAnimations.TryGetValue(id, out var animation)) animation.Play(this, callback);
        else World.Log.Warning($"{GetType().Name}: no animation {id}.");
    }

    /// <summary>The tour the first time (remembered under <paramref name="shownKey"/>), else back to the card focused last.</summary>
    protected void PlayStartupOrSimple(string shownKey)
    {
        if (_prefs.HasKey(shownKey))
        {
            PlaySelectorAnimation(SelectorAnimationId.Simple, null);
            return;
        }
        _prefs.SetInt(shownKey, 1);
        PlaySelectorAnimation(SelectorAnimationId.Startup, null);
    }

    /// <summary>A choice: the current voice stops, the name is said (unless a popup is open), and the access dispatcher plays it.</summary>
    protected void Choose<TId>(TId id, string nameVoicePrefix, Action<TId> successSelectHandler) where TId : Enum
    {
        VoiceManager.StopCurrentVoice();
        if (!PopupManager.IsAnyPopupsOpened) VoiceManager.PlayVoice(nameVoicePrefix + id, "", null, VoiceManager.DefaultPriority);
        _accessBehaviourManager.TryToPlay(id, AccessTypeId.Free, successSelectHandler, null);
    }

    /// <summary>
    /// The end of a choice, the same for both selectors: input locks, the chosen card celebrates while
    /// the others leave (<see cref="HideUnchosen"/>), and after <paramref name="wait"/> seconds the step
    /// ends. Input stays locked when <paramref name="keepLocked"/> (the next page follows at once).
    /// </summary>
    protected IEnumerator SelectThenEndYield(int chosenIndex, float wait, bool keepLocked)
    {
        LockInput(true);
        foreach (var form in _forms)
        {
            if (form.Index == chosenIndex) form.SelectAnimation(null);
            else HideUnchosen(form);
        }
        yield return Wait.Seconds(wait);
        EndGame(0f);
        if (!keepLocked) LockInput(false);
    }

    /// <summary>How a card that was not chosen leaves the screen.</summary>
    protected virtual void HideUnchosen(BaseForm form) => form.Hide(UnchosenHideTime);

    /// <summary>The list position of the first card with that content id, or -1.</summary>
    public int FindFormPosition(int contentId) => _forms.FindIndex(f => f.Index == contentId);

    /// <summary>Locks or unlocks scrolling, the back key and taps on the cards (the locker covers them).</summary>
    public void LockInput(bool state)
    {
        IsInputLocked = state;
        PageScroll.ScrollableArea.AllowSwipeScrolling = !state;
        _backButtonController.Lock = state;
        InputLocker?.SetActive(state);
    }

    /// <summary>Each opening of the page: the cards pop in, the idle hint is armed, the step starts, the opening animation plays, the analytics screen is the page's.</summary>
    protected override void OnEnable()
    {
        foreach (var form in _forms)
        {
            form.Hide(0f);
            form.Show(CardShowTime);
            form.Refresh();
        }
        _subscribedScroll = PageScroll;
        _subscribedScroll.OnScroll += StartScrollingHandler;
        _tutorialController.Init(null, null, IdleHintTime, TutorVoices);
        InitAction();
        CycleController.StartActionCrutchInvoker(CurrentActionId);
        CheckSelectorForAnimations();
        EventsSender.FunnelsEventsGroup.StartScreen(ScreenId);
    }

    /// <summary>The page closes: the idle hint stops, the analytics screen is the menu's again.</summary>
    protected override void OnDisable()
    {
        _tutorialController.Deinit();
        if (_subscribedScroll != null) _subscribedScroll.OnScroll -= StartScrollingHandler;
        _subscribedScroll = null;
        EventsSender.FunnelsEventsGroup.ContinueScreen(LevelId.MainMenu);
    }

    /// <summary>Does nothing: a page starts its step each time it opens.</summary>
    protected override void Start() { }

    protected override void Update()
    {
        if (!_scrollActived) return;
        _pageScrollFocuser.Tick();
        _pageVisCuller.Tick();
    }

    private void StartScrollingHandler() => _scrollActived = true;

    private void FormClickedHandler(int index)
    {
        if (IsInputLocked) return;
        _pageScrollFocuser.CheckFormClick(PageScroll, index, SelectForm);
    }
}
