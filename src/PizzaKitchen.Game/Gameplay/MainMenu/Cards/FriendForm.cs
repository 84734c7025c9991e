using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Formating;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Ui.Carousel;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Cards;

/// <summary>
/// A friend's card: the friend's model, moving only while the card is centred, and its name. The
/// centred card grows and shows the name; a chosen friend pulses and is happy.
/// </summary>
public class FriendForm : BaseForm
{
    public const string FriendTemplatePath = "Gameplay/MainMenu/Friends";
    public const string LocalizationPrefix = "GamePlay.CharacterName.";
    public const float FocusedScale = 1.1f;
    public const float SelectScale = 1.3f;
    public const float SelectPulseTime = 0.25f;
    public const int SelectPulseLoops = 2;

    [Inject] private World _world = null!;
    [Inject] private DiContainer _container = null!;

    private DeviceFriend? _friendModel;
    private Tween? _colorTween;
    private Tween? _indicatorTween;
    private Tween? _scaleTween;

    // Scene data.
    /// <summary>The card's two badges.</summary>
    public List<GameObject> AccessIndicator { get; } = new();
    public TextLabel? TmpName { get; set; }
    /// <summary>A dimming circle the card keeps off.</summary>
    public SpriteRenderer? BlackCircleSpr { get; set; }

    public DeviceFriend? FriendModel => _friendModel;

    /// <summary>Creates the friend's model under the preview point, then the base set-up and the name.</summary>
    public override void Init(Action<int> selectCallback, int index)
    {
        var path = $"{FriendTemplatePath}/{(FriendId)index}";
        var template = _world.Templates.Has(path) ? _world.Templates.Get(path) : null;
        if (template != null && PreviewWp != null)
            _friendModel = _container.InstantiateTemplate(template, PreviewWp).GetComponentInChildren<DeviceFriend>(includeInactive: true);
        else _world.Log.Warning($"{nameof(FriendForm)}: no friend template {path}.");
        base.Init(selectCallback, index);
        BlackCircleSpr?.GameObject.SetActive(false);
        ChangeLanguageHandler("");
    }

    /// <summary>The friend's name in the current language.</summary>
    protected override void ChangeLanguageHandler(string languageCode)
    {
        if (TmpName == null) return;
        var text = LocalizationController.GetText(LocalizationPrefix + (FriendId)Index);
        TmpName.Text = LocalizationController.IsArabic ? text.FixArabicString() : text;
    }

    /// <summary>Badges in their playable look.</summary>
    public override void Refresh()
    {
        foreach (var badge in AccessIndicator) badge.SetActive(true);
    }

    /// <summary>Grows the card and shows the name while centred, and lets the model move only then.</summary>
    protected override void FocusAnimation(bool state, float time)
    {
        _colorTween?.Kill();
        _indicatorTween?.Kill();
        _scaleTween?.Kill();
        float alpha = state ? 1f : 0f;
        if (TmpName != null)
        {
            TmpName.GameObject.SetActive(true);
            _colorTween = TmpName.SetAlpha(alpha, time);
        }
        if (AccessIndicator.Count > 0) _indicatorTween = ScaleOrSet(AccessIndicator[0].Transform, alpha, time);
        if (Root != null) _scaleTween = ScaleOrSet(Root, state ? FocusedScale : 1f, time);
        if (state) _friendModel?.Play();
        else
        {
            _friendModel?.Happy(false);
            _friendModel?.Pause();
        }
    }

    /// <summary>The chosen card pulses twice and its friend is happy; the callback runs when the pulse is back at size.</summary>
    public override void SelectAnimation(Action? callBack)
    {
        _scaleTween?.Kill();
        TmpName?.GameObject.SetActive(false);
        if (AccessIndicator.Count > 0) AccessIndicator[0].Transform.ScaleTo(0f, SelectPulseTime);
        if (Root != null)
        {
            _scaleTween = Root.ScaleTo(SelectScale, SelectPulseTime).SetEase(Ease.InOutSine).SetLoops(SelectPulseLoops, LoopType.Yoyo);
            if (callBack != null) _scaleTween.OnComplete(callBack);
        }
        else callBack?.Invoke();
        _friendModel?.Happy(true);
    }

    /// <summary>The celebration of a finished cycle: the friend is happy, and the callback runs once it is back at rest.</summary>
    public void PlayCompletedAnimation(Action callBack)
    {
        BlackCircleSpr?.GameObject.SetActive(false);
        if (_friendModel != null) _friendModel.Happy(callBack);
        else callBack();
    }

    /// <summary>The friend calms down; the play button is live again.</summary>
    protected override void OnDisable()
    {
        _friendModel?.Happy(false);
        if (ButtonPlay != null)
        {
            ButtonPlay.Enabled = true;
            ButtonPlay.SetColliderState(true);
        }
        base.OnDisable();
    }

    private static Tween? ScaleOrSet(Transform transform, float scale, float time)
    {
        if (time > 0f) return transform.ScaleTo(scale, time);
        transform.LocalScale = new Vector3(scale);
        return null;
    }
}
