using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>A loose bit on an ingredient (a peel, a scale): a tap shakes it and throws it off the screen.</summary>
public class TapsObject : Component
{
    public const float ShakeTime = 0.75f, ShakeDegrees = 30f, ShakeRandomness = 60f;
    public const int ShakeVibrato = 4;
    public const float ThrowDelay = 0.4f, ThrowTime = 1f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal ParticleEmitter? Particle;
    public AbstractExtendedButton TapButton { get; internal set; } = null!;
    internal SpriteRenderer Spr = null!;
    internal string Sfx = "";

    private CookingToolSet _toolSet = null!;
    private Action<TapsObject>? _onThrowedOff;

    /// <summary>The tap button waits untouchable until the step starts.</summary>
    protected override void Awake() => TapButton.SetColliderState(false);

    /// <summary>Takes the tool set and the thrown-off callback and makes the bit touchable.</summary>
    public void Init(CookingToolSet toolSet, Action<TapsObject> onThrowedOff)
    {
        _toolSet = toolSet;
        _onThrowedOff = onThrowedOff;
        TapButton.Init(TapHandler);
        // Left off from its creation, the step could not be played.
        TapButton.SetColliderState(true);
    }

    /// <summary>Tapped and on its way off the screen.</summary>
    public bool IsThrown { get; private set; }

    public void TapHandler()
    {
        IsThrown = true;
        StartCoroutine(TapYield());
    }

    private IEnumerator TapYield()
    {
        if (Sfx.Length > 0) _soundManager.PlaySfx(Sfx);
        Particle?.Play();
        Spr.Transform.ShakeRotation(ShakeDegrees, ShakeTime, ShakeVibrato, ShakeRandomness);
        yield return Wait.Seconds(ThrowDelay);
        Transform.MoveTo(_toolSet.ThrowedOffWp.Position, ThrowTime);
        yield return Wait.Seconds(ThrowTime);
        GameObject.SetActive(false);
        _onThrowedOff?.Invoke(this);
    }
}
