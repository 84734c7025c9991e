/*
 * Plays the boxing as a chain of tweens that ends in a coroutine. ButtonShowClickHandler starts
 * the pizza's pulse and the box's rise together; when the rise ends, the pizza is reparented into
 * the box and CloseYield swaps the open lid for the closed one, then invokes the callback. The
 * pizza and callback must be stored first, either through Init, which also starts the boxing, or
 * through SetPizza, which does not. Without a pizza the box still rises and closes.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>The box the baked pizza goes into: it rises into place, takes the pizza and its lid closes.</summary>
public sealed class PizzaBox : Component
{
    public static readonly Vector3 HiddenLocalOffset = new(0f, -15f, 0f);
    public const float BoxShowTime = 1.5f;
    public const string ShowBoxSfxKey = "s_Gameplay.PizzaCooking.BoxAppear";
    public const string CloseBoxSfxKey = "s_Gameplay.PizzaCooking.BoxClosed";
    public const string PizzaPutInsideSfxKey = "s_Gameplay.PizzaCooking.PizzaPutInside";
    public const float PizzaPulseScale = 1.2f;
    /// <summary>
    /// Two halves of 0.75 s make 1.5 s, the same as BoxShowTime, so the pizza is back at its own
    /// scale as the box arrives.
    /// </summary>
    public const float PizzaPulseHalfTime = 0.75f;
    public const float PizzaLowerZ = 5f;
    public const float PizzaInTime = 0.25f;
    public const float LidFoldY = 0.1f;
    public const float LidFoldTime = 0.5f;
    public const float LidWait = 0.5f;
    public const float LidCloseTime = 0.25f;
    public const float AfterLid = 0.1f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal Transform BoxRoot = null!;
    internal SpriteRenderer CapOpened = null!;
    internal SpriteRenderer CamClosed = null!;
    internal Transform PizzaWp = null!;

    private Action? _completeCallback;
    private Transform? _pizza;

    public bool IsClosed { get; private set; }

    /// <summary>Sets the pizza and the callback, and boxes it.</summary>
    public void Init(Transform pizza, Action completeCallback)
    {
        _pizza = pizza;
        _completeCallback = completeCallback;
        ButtonShowClickHandler();
    }

    internal void SetPizza(Transform pizza, Action completeCallback)
    {
        _pizza = pizza;
        _completeCallback = completeCallback;
    }

    /// <summary>The boxing: the pizza pulses and drops back while the box rises under it, then goes in and the lid closes.</summary>
    public void ButtonShowClickHandler()
    {
        _soundManager.PlaySfx(ShowBoxSfxKey);
        if (_pizza != null)
        {
            var pizza = _pizza;
            var scale = pizza.LocalScale;
            World.Tweens.Sequence()
                .Append(pizza.ScaleTo(scale * PizzaPulseScale, PizzaPulseHalfTime).SetEase(Ease.Linear))
                .Append(pizza.ScaleTo(scale, PizzaPulseHalfTime).SetEase(Ease.Linear))
                .AppendCallback(() => _soundManager.PlaySfx(PizzaPutInsideSfxKey));
            // Smaller Z lies nearer the viewer, so taking 5 off brings the pizza forward for the
            // box to rise behind it.
            pizza.Position = pizza.Position with { Z = pizza.Position.Z - PizzaLowerZ };
        }
        BoxRoot.LocalPosition = HiddenLocalOffset;
        BoxRoot.GameObject.SetActive(true);
        BoxRoot.LocalMoveTo(Vector3.Zero, BoxShowTime).OnComplete(() =>
        {
            if (_pizza != null)
            {
                _pizza.SetParent(PizzaWp, worldPositionStays: true);
                // Nothing waits for this 0.25 s move: the lid starts folding at once but takes 0.5
                // s, so the pizza is in place before the closed lid shows.
                _pizza.LocalMoveTo(Vector3.Zero, PizzaInTime);
            }
            ButtonSwypeHandler();
        });
    }

    /// <summary>The lid closes by itself.</summary>
    public void ButtonSwypeHandler() => StartCoroutine(CloseYield());

    private IEnumerator CloseYield()
    {
        // LidWait equals LidFoldTime, so the open lid is down to a tenth of its height when the
        // closed one replaces it at that same Y scale; changing one time alone would make the swap
        // show.
        CapOpened.Transform.ScaleY(LidFoldY, LidFoldTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(LidWait);
        _soundManager.PlaySfx(CloseBoxSfxKey);
        CapOpened.GameObject.SetActive(false);
        CamClosed.GameObject.SetActive(true);
        CamClosed.Transform.LocalScale = new Vector3(1f, LidFoldY, 1f);
        CamClosed.Transform.ScaleTo(Vector3.One, LidCloseTime);
        // The callback comes 0.1 s into the closed lid's 0.25 s growth, so the last 0.15 s play
        // after it. IsClosed is set first, so the callback already sees it true.
        yield return Wait.Seconds(AfterLid);
        IsClosed = true;
        _completeCallback?.Invoke();
    }
}
