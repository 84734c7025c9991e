using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// Squeezing an ingredient in portions: the first squeeze happens by itself, each further one on a
/// tap of the squeeze button, which is hidden while a portion runs. Each portion adds a share of
/// the ingredient's layer; when it is empty it is thrown off.
/// </summary>
public sealed class SqueezeGameplay : BaseCookingGameplay
{
    public const float RaiseY = 2f;
    public const float RaiseTime = 0.5f;
    public const float FirstSqueezeDelay = 0.5f;
    public const float ThrowTime = 1f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    public SqueezeIngridient SqueezeIngridient { get; internal set; } = null!;
    /// <summary>The tap area for the next squeeze; the scene binds its tap to <see cref="TappedHandler"/>.</summary>
    public AbstractExtendedButton SqueezeButton { get; internal set; } = null!;
    internal string SqueezeSfxKey = "";

    /// <summary>The start voice; the ingredient rises into place and squeezes once by itself.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        var item = SqueezeIngridient.Transform;
        item.LocalMoveY(RaiseY, RaiseTime);
        item.LocalRotateTo(Vector3.Zero, RaiseTime);
        Invoke(TappedHandler, FirstSqueezeDelay);
    }

    /// <summary>One squeeze.</summary>
    public void TappedHandler()
    {
        if (SqueezeSfxKey.Length > 0) _soundManager.PlaySfx(SqueezeSfxKey);
        SqueezeButton.GameObject.SetActive(false);
        SqueezeIngridient.Squeeze(CheckForComplete, StartSpillingHandler);
    }

    /// <summary>A portion starts: the layer goes to <paramref name="value"/> over <paramref name="time"/>.</summary>
    public void StartSpillingHandler(float time, float value) => Toolset.IngridientLayers?.ShowLayer(IngridientId, time, value);

    public void CheckForComplete(bool completed)
    {
        if (completed)
        {
            SqueezeIngridient.Transform.MoveTo(Toolset.ThrowedOffWp.Position, ThrowTime).SetEase(Ease.InBack).OnComplete(CompleteGameplay);
            return;
        }
        SqueezeIngridient.Pulse();
        SqueezeButton.GameObject.SetActive(true);
    }
}
