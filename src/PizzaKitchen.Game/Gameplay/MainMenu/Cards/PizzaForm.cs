using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Formating;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;
using PizzaKitchen.Game.Ui.Carousel;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Cards;

/// <summary>
/// A pizza's card: the finished pizza's picture and name, and for the pizza unlocked last a marker
/// with the head of the current friend. The card of a pizza just unlocked reveals the ingredients
/// it brings (<see cref="PlayCompletedAnimation"/>).
/// </summary>
public partial class PizzaForm : BaseForm
{
    public const string PreviewResourcesPath = IngridientPreview.DeviceIconPath;
    public const string LocalizationPrefix = "GamePlay.PizzaName.";
    public const float FocusedScale = 1.1f;
    public const float SelectScale = 1.08f;
    public const float SelectTime = 0.5f;
    public const float BadgeHideTime = 0.25f;

    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;
    [Inject] private CycleController _cycleController = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private World _world = null!;

    private bool _selected;
    private Tween? _colorTween;
    private readonly List<Tween> _indicatorTweens = new();
    private Tween? _scaleTween;
    private List<IngridientPreview> _newIngridientList = new();

    // Scene data.
    public TextLabel? TmpTitle { get; set; }
    /// <summary>The new-pizza marker; its child sprites take part in the reveal.</summary>
    public GameObject? NewIndicator { get; set; }
    public FriendHeads FriendHeads { get; } = new();
    public GameObject? AccessIndicatorButtons { get; set; }
    public GameObject? AccessIndicatorOutlines { get; set; }
    public ParticleEmitter? GotPS { get; set; }
    public ParticleEmitter? UnlockFx { get; set; }
    /// <summary>A dimming circle the card keeps off.</summary>
    public SpriteRenderer? BlackCircleSpr { get; set; }
    /// <summary>Kept for the layout; nothing switches it.</summary>
    public GameObject? FakeParent { get; set; }

    /// <summary>A selected card ignores focus changes.</summary>
    public bool Selected { set => _selected = value; }

    public IReadOnlyList<IngridientPreview> NewIngridients => _newIngridientList;

    private PizzaId Pizza => (PizzaId)Index;

    /// <summary>The pizza's picture, the base set-up, the title, and for a pizza just unlocked the icons of what it brings.</summary>
    public override void Init(Action<int> selectCallback, int index)
    {
        if (PreviewWp != null)
        {
            var preview = PizzaPreviewFactory.GetPizzaPreview((PizzaId)index, PizzaPreviewTypeId.Orthographic, PreviewWp);
            if (preview != null) preview.Transform.LocalPosition = Vector3.Zero;
        }
        base.Init(selectCallback, index);
        BlackCircleSpr?.GameObject.SetActive(false);
        ChangeLanguageHandler("");
        var state = _cycleController.GameStateController;
        if (state.PizzaCompleted && state.PizzaForUnlock == Pizza)
            _newIngridientList = PrepareNewIngridients(_pizzaConfigManager.GetNewIngridientsList(_cycleController.CycleNumber - 1));
    }

    /// <summary>The icons of the reveal, hidden below the card until it plays.</summary>
    public List<IngridientPreview> PrepareNewIngridients(IReadOnlyList<IngridientId> ids)
    {
        var list = new List<IngridientPreview>();
        foreach (var id in ids)
        {
            var icon = LoadIngridient(id);
            if (icon == null) continue;
            icon.Transform.LocalPosition = RevealStart;
            icon.Transform.LocalScale = new Vector3(RevealStartScale);
            list.Add(icon);
            icon.GameObject.SetActive(false);
        }
        return list;
    }

    private IngridientPreview? LoadIngridient(IngridientId id)
    {
        var path = string.Format(PreviewResourcesPath, id);
        if (PreviewWp == null || !_world.Templates.Has(path))
        {
            _world.Log.Warning($"{nameof(PizzaForm)}: no ingredient icon {path}.");
            return null;
        }
        var icon = _container.InstantiateTemplate(_world.Templates.Get(path)!, PreviewWp).GetComponentInChildren<IngridientPreview>(includeInactive: true);
        icon?.SetBgState(false);
        return icon;
    }

    protected override void ChangeLanguageHandler(string languageCode)
    {
        if (TmpTitle == null) return;
        var text = LocalizationController.GetText(LocalizationPrefix + Pizza);
        TmpTitle.Text = LocalizationController.IsArabic ? text.FixArabicString() : text;
    }

    /// <summary>The base hook, then the card is choosable again (back from the device page): play button, title, focus.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ButtonPlay?.GameObject.SetActive(true);
        TmpTitle?.GameObject.SetActive(true);
        _selected = false;
    }

    /// <summary>Badges in their playable look; the new-pizza marker with the current friend's head on the pizza unlocked last.</summary>
    public override void Refresh()
    {
        AccessIndicatorButtons?.SetActive(true);
        AccessIndicatorOutlines?.SetActive(true);
        if (NewIndicator == null) return;
        bool isNew = _cycleController.GameStateController.GetNewPizzaIds.Contains(Pizza);
        NewIndicator.SetActive(isNew);
        if (!isNew) return;
        var friend = _cycleController.CurrentCycle.SelectedFriendId;
        foreach (var (id, head) in FriendHeads) head.GameObject.SetActive(id == friend);
    }

    /// <summary>Grows the card and shows the title while centred; at once when the time is 0.</summary>
    protected override void FocusAnimation(bool state, float time)
    {
        if (_selected) return;
        float alpha = state ? 1f : 0f;
        float size = state ? FocusedScale : 1f;
        if (time < float.Epsilon)
        {
            Refresh();
            TmpTitle?.SetAlpha(alpha);
            if (AccessIndicatorButtons != null) AccessIndicatorButtons.Transform.LocalScale = new Vector3(alpha);
            if (Root != null) Root.LocalScale = new Vector3(size);
            return;
        }
        _colorTween?.Kill();
        foreach (var tween in _indicatorTweens) tween.Kill();
        _indicatorTweens.Clear();
        _scaleTween?.Kill();
        _colorTween = TmpTitle?.SetAlpha(alpha, time);
        if (AccessIndicatorButtons != null) _indicatorTweens.Add(AccessIndicatorButtons.Transform.ScaleTo(alpha, time));
        _scaleTween = Transform.ScaleTo(size, time);
        Refresh();
    }

    /// <summary>The chosen card grows a little; its title, badges and play button go.</summary>
    public override void SelectAnimation(Action? callBack)
    {
        _scaleTween?.Kill();
        if (Root != null)
        {
            _scaleTween = Root.ScaleTo(SelectScale, SelectTime);
            if (callBack != null) _scaleTween.OnComplete(callBack);
        }
        else callBack?.Invoke();
        TmpTitle?.GameObject.SetActive(false);
        AccessIndicatorButtons?.Transform.ScaleTo(0f, BadgeHideTime);
        AccessIndicatorOutlines?.Transform.ScaleTo(0f, BadgeHideTime);
        ButtonPlay?.GameObject.SetActive(false);
    }

    /// <summary>Starts the reveal of what this pizza brings; <paramref name="callBack"/> hears false at its end.</summary>
    public void PlayCompletedAnimation(Action<bool>? callBack, Func<Tween?> moveScrollToNewPos)
    {
        BlackCircleSpr?.GameObject.SetActive(false);
        StartCoroutine(CompleteAnimationYield(callBack, moveScrollToNewPos));
    }
}
