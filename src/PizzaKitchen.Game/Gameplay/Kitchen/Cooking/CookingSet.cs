using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// The ingredients a level lays out for one pizza. One ingredient's chain runs at a time: while it
/// runs the others cannot be installed; 0.9 s after it ends they can again. When the last chain
/// ends the set is complete. Between chains, idle ingredients are shaken in passes as a hint.
/// </summary>
public class CookingSet : Component
{
    public const float DelayEnableOtherItems = 0.9f;
    public const float FirstShakeDelay = 1f;
    public const float ShakeDelay = 3.5f;
    public const float ShakeButtonDelay = 0.5f;
    /// <summary>Each ingredient of a pass takes this long, shaken or not.</summary>
    public const float ShakeStepTime = 0.25f;
    public const float AfterPassPause = 0.1f;
    public const float ShowTime = 0.5f;
    public const float ShowDelay = 0.1f;

    // Made once: the hint runs all level long and should not feed the collector.
    private static readonly WaitSeconds WaitShakeStep = Wait.Seconds(ShakeStepTime);
    private static readonly WaitSeconds WaitAfterPass = Wait.Seconds(AfterPassPause);
    private static readonly WaitSeconds WaitFirstShake = Wait.Seconds(FirstShakeDelay);
    private static readonly WaitSeconds WaitShake = Wait.Seconds(ShakeDelay);
    private static readonly WaitSeconds WaitShakeButton = Wait.Seconds(ShakeButtonDelay);

    private Action? _completeCooking;
    /// <summary>The wait before the next pass: 1 s at first, then 3.5 s, 0.5 s after the shake button.</summary>
    private WaitSeconds _shakeDelay = WaitFirstShake;
    private bool _isActiveShakeIngridients;
    private Routine? _shakeRoutine;

    /// <summary>The ingredients not yet cooked, in template order (scene data).</summary>
    internal readonly List<CookingIngridient> CookingIngridients = new();

    public IReadOnlyList<CookingIngridient> Ingridients => CookingIngridients;

    /// <summary>True between shake passes, when the shake button may bring the next one forward.</summary>
    public bool IsActiveShakeIngridients => _isActiveShakeIngridients;

    public event Action? OnStartIngridientCooking;
    public event Action? OnEndIngridientCooking;

    /// <summary>
    /// Readies every ingredient (shrunk to nothing when <paramref name="spawnHidden"/>, until
    /// <see cref="ShowIngridients"/>) and begins the shake hint. A set without ingredients is complete at once.
    /// </summary>
    public void Init(Action? completeCooking, CookingToolSet toolSet, bool spawnHidden)
    {
        _completeCooking = completeCooking;
        if (CookingIngridients.Count == 0)
        {
            World.Log.Warning($"CookingSet {Name}: no ingredients; the set is complete at once.");
            _completeCooking?.Invoke();
            return;
        }
        foreach (var ingridient in CookingIngridients)
        {
            ingridient.Init(toolSet, StartHandler, CompleteHandler);
            if (spawnHidden) ingridient.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
        RestartShakes();
    }

    /// <summary>Every ingredient grows in together, and those with spawn particles play them.</summary>
    public void ShowIngridients()
    {
        foreach (var ingridient in CookingIngridients)
        {
            ingridient.Transform.ScaleTo(1f, ShowTime).SetEase(Ease.OutBack).SetDelay(ShowDelay);
            ingridient.ParticleSpawn?.Play();
        }
    }

    /// <summary>The hint ghost of one ingredient, chosen at random, flies to its target.</summary>
    public void ShowTutorial(float time)
    {
        var withDrag = CookingIngridients.Where(i => i.DragItem != null).ToList();
        withDrag.GetRandomItem(World)?.DragItem!.ShowTutorial(time);
    }

    public void BreakTutorial()
    {
        foreach (var ingridient in CookingIngridients) ingridient.DragItem?.BreakTutorial();
    }

    /// <summary>The shake button: between passes only, the next pass comes 0.5 s from now.</summary>
    public void ShakeIngridients()
    {
        if (!_isActiveShakeIngridients) return;
        _isActiveShakeIngridients = false;
        _shakeDelay = WaitShakeButton;
        RestartShakes();
    }

    private void StartHandler()
    {
        OnStartIngridientCooking?.Invoke();
        StopShakes();
        foreach (var ingridient in CookingIngridients) ingridient.DragItem?.Disable();
    }

    private void CompleteHandler(CookingIngridient ingridient)
    {
        OnEndIngridientCooking?.Invoke();
        CookingIngridients.Remove(ingridient);
        if (CookingIngridients.Count == 0)
        {
            _completeCooking?.Invoke();
            return;
        }
        Invoke(() =>
        {
            foreach (var other in CookingIngridients) other.DragItem?.Enable();
            RestartShakes();
        }, DelayEnableOtherItems);
    }

    private void RestartShakes()
    {
        StopShakes();
        _shakeRoutine = StartCoroutine(ShakeYield());
    }

    private void StopShakes()
    {
        StopCoroutine(_shakeRoutine);
        _shakeRoutine = null;
    }

    private IEnumerator ShakeYield()
    {
        yield return _shakeDelay;
        while (true)
        {
            _isActiveShakeIngridients = false;
            _shakeDelay = WaitShake;
            // No chain runs during a pass (a chain's start stops it), so the list holds still.
            for (var i = 0; i < CookingIngridients.Count; i++)
            {
                // A finger on the screen is busy with something: the pass keeps its pace but leaves it be.
                if (World.Input.TouchCount == 0) CookingIngridients[i].Shake();
                yield return WaitShakeStep;
            }
            yield return WaitAfterPass;
            _isActiveShakeIngridients = true;
            yield return _shakeDelay;
        }
    }
}
