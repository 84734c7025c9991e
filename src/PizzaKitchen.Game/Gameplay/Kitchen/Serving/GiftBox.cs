using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The gift box with the next pizza's new ingredients: once on the table it pulses until tapped;
/// then its lid flies off and the icons come out to their slots, grow, wiggle, fly to the heroine
/// and fade, and the box leaves to the side. 5 s from the tap to <see cref="OnCompleteAnimation"/>.
/// </summary>
public sealed class GiftBox : AbstractButton
{
    public const string PreviewResourcesPath = IngridientPreview.DeviceIconPath;
    public const string GiftFriendSfxKey = "s_Gameplay.PizzaServing.GiftFriend";
    public const string EndVoiceKey = "v_PizzaServing.Gift.End";
    public const float SlotSpacing = 4.3f;
    public const float PulseScale = 1.2f;
    public const float IconStartScale = 1.5f;
    public const float IconShownScale = 3f;
    public const float BlackScreenAlpha = 0.7f;
    public const float LeaveX = 30f;
    /// <summary>From the tap to the end of the animation.</summary>
    public const float AnimationTime = 0.8f + 0.4f + 1.1f + 0.8f + 0.2f + 0.2f + 1.5f;

    [Inject] private VoiceManager _voiceManager = null!;

    // Scene data.
    internal SpriteRenderer BlackScreen = null!;
    internal Transform Root = null!;
    internal Transform IngridientsRoot = null!;
    internal SpriteRenderer ShadowGiftBox = null!;
    internal readonly List<ParticleEmitter> ParticleOpenGiftBox = new();
    internal Transform Cap = null!;
    internal SpriteRenderer CapSprite = null!;
    internal Transform InstantiateWp = null!;
    internal Transform TransitMoveWp = null!;
    internal Transform IngridientsWpsRoot = null!;
    internal readonly List<Transform> IngridientsWps = new();
    internal Transform ZurlaWp = null!;

    private readonly List<IngridientId> _newIngridientsIds = new();
    private Tween? _pulsingTween;

    /// <summary>The box has started its own voice, so the stage's start voice must not follow.</summary>
    public bool IsActiveVoice { get; set; }
    /// <summary>The icons shown by the last opening, in id order.</summary>
    public List<IngridientPreview> Icons { get; } = new();
    public IReadOnlyList<Transform> Slots => IngridientsWps;

    /// <summary>Raised when the opening has ended.</summary>
    public event Action OnCompleteAnimation = delegate { };

    /// <summary>Not tappable and without its shadow until it stands on the table.</summary>
    protected override void Awake()
    {
        base.Awake();
        SetColliderState(false);
        ShadowGiftBox.SetAlpha(0f);
    }

    /// <summary>Goes into <paramref name="hand"/> (or onto the table) over <paramref name="time"/> seconds.</summary>
    public void SetParent(Transform hand, float time)
    {
        Transform.SetParent(hand, worldPositionStays: true);
        GameObject.SetActive(true);
        if (time <= 0f)
        {
            Transform.LocalScale = Vector3.One;
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalEulerAngles = Vector3.Zero;
            return;
        }
        Transform.ScaleTo(Vector3.One, time);
        Transform.LocalMoveTo(Vector3.Zero, time);
        Transform.LocalRotateTo(Vector3.Zero, time);
    }

    /// <summary>Tappable now, and pulsing.</summary>
    public void Init(IReadOnlyList<IngridientId> ingridientIds)
    {
        SetColliderState(true);
        _newIngridientsIds.Clear();
        _newIngridientsIds.AddRange(ingridientIds);
        ShadowGiftBox.SetAlpha(1f, 0.3f);
        _pulsingTween = Root.ScaleTo(PulseScale, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The tap: once only, the pulse stops and the box opens.</summary>
    protected override void ButtonAction()
    {
        SetColliderState(false);
        _pulsingTween?.Kill();
        _pulsingTween = null;
        Root.ScaleTo(1f, 0.25f);
        StartCoroutine(GiftAnimation());
    }

    public IEnumerator GiftAnimation()
    {
        IsActiveVoice = true;
        _voiceManager.StopCurrentVoice();
        _voiceManager.PlayVoice(EndVoiceKey);
        PrepareWps(_newIngridientsIds.Count);
        var icons = PrepareIngridients(_newIngridientsIds);
        yield return OpenCap();
        yield return ShowIngridients(icons);
        OnCompleteAnimation();
    }

    /// <summary>Pops the box in; nothing calls it.</summary>
    public IEnumerator ShowBox()
    {
        Root.LocalScale = Vector3.Zero;
        Root.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.6f);
    }

    public IEnumerator OpenCap()
    {
        Cap.LocalMoveY(3f, 0.8f).SetEase(Ease.Linear);
        CapSprite.SetAlpha(0f, 0.8f);
        yield return Wait.Seconds(0.8f);
        SoundManager?.PlaySfx(GiftFriendSfxKey);
        foreach (var particles in ParticleOpenGiftBox) particles.Play();
    }

    public IEnumerator ShowIngridients(List<IngridientPreview> icons)
    {
        BlackScreen.SetAlpha(BlackScreenAlpha, 0.3f);
        for (int i = 0; i < icons.Count && i < IngridientsWps.Count; i++)
        {
            var path = new[] { TransitMoveWp.Position, IngridientsWps[i].Position };
            icons[i].Transform.PathTo(path, 1.2f, PathType.CatmullRom).SetEase(Ease.OutSine);
        }
        yield return Wait.Seconds(0.4f);
        foreach (var icon in icons) icon.Transform.ScaleTo(IconShownScale, 0.5f).SetEase(Ease.OutSine);
        yield return Wait.Seconds(1.1f);
        foreach (var icon in icons) icon.Transform.RotateTo(new Vector3(0f, 0f, 10f), 0.1f).SetEase(Ease.Linear).SetLoops(6, LoopType.Yoyo);
        yield return Wait.Seconds(0.8f);
        foreach (var icon in icons)
        {
            icon.Transform.MoveTo(ZurlaWp.Position, 0.6f);
            icon.Transform.ScaleTo(IconStartScale, 0.6f);
        }
        yield return Wait.Seconds(0.2f);
        foreach (var icon in icons) icon.Hide(0.4f);
        ShadowGiftBox.SetAlpha(0f, 0.3f);
        yield return Wait.Seconds(0.2f);
        Root.LocalMoveX(LeaveX, 1f).SetEase(Ease.InBack);
        BlackScreen.SetAlpha(0f, 0.2f);
        yield return Wait.Seconds(1.5f);
    }

    /// <summary>The first <paramref name="ingridientsCount"/> slots are on, spaced evenly about the slots' middle.</summary>
    public void PrepareWps(int ingridientsCount)
    {
        for (int i = 0; i < IngridientsWps.Count; i++) IngridientsWps[i].GameObject.SetActive(i < ingridientsCount);
        IngridientsWpsRoot.AlignChildsByX(SlotSpacing);
    }

    public List<IngridientPreview> PrepareIngridients(IReadOnlyList<IngridientId> ids)
    {
        Icons.Clear();
        foreach (var id in ids)
            if (LoadIngridient(id) is { } icon) Icons.Add(icon);
        return Icons.ToList();
    }

    public IngridientPreview? LoadIngridient(IngridientId id)
    {
        var icon = IngridientPreviewFactory.GetIngridientPreview(id, IngridientPreviewTypeId.DeviceIcon, IngridientsRoot);
        if (icon == null) return null;
        icon.SetBgState(false);
        icon.Transform.Position = InstantiateWp.Position;
        icon.Transform.LocalScale = new Vector3(IconStartScale, IconStartScale, IconStartScale);
        return icon;
    }
}
