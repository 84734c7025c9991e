using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Icon;

/// <summary>
/// A scene's icon of another app: shown (growing in, pulsing, then shaking every 10 s) when its
/// icon kind is available and its file loads; a click counts and opens the app's page behind the gate.
/// </summary>
public class BaseCrosspromoIconButton : AbstractButton, ICrosspromoIconButton
{
    public const float ShakeOffset = 0.1f;
    public const float ShakePause = 10f;

    [Inject] private CrosspromoController _crosspromoController = null!;
    [Inject] private CrosspromoLoadManager _loadManager = null!;

    /// <summary>Scene data: the icon kind, its width in world units and the renderer that shows it.</summary>
    internal CrosspromoIconType IconType = CrosspromoIconType.Small;
    internal float Scale = 2f;
    internal SpriteRenderer? IconSprite;

    private IconController Icons => _crosspromoController.Icon;
    // Where the shake swings around; set once the entrance has ended.
    private float? _restX;
    private Routine? _shake;

    public bool CheckForShow()
    {
        if (IconSprite == null || Scale <= 0f || !Icons.IsAvailable(IconType) || !LoadIcon()) return false;
        Show();
        return true;
    }

    protected override void ButtonAction() => Icons.Click(IconType);

    /// <summary>Activates the button and plays its entrance; returns the entrance.</summary>
    public virtual Sequence Show()
    {
        GameObject.SetActive(true);
        Icons.Show(IconType);
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var sequence = World.Tweens.Sequence().SetTarget(this)
            .AppendInterval(0.5f)
            .Append(Transform.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack))
            .Append(Transform.ScaleTo(1.05f, 0.35f).SetLoops(4, LoopType.Yoyo))
            .AppendCallback(StartShake);
        return sequence;
    }

    private bool LoadIcon()
    {
        var path = LoadPaths.GetCrosspromoIconCachePath(Icons.CurrentAppBundleId, IconType);
        var sprite = path == null ? null : _loadManager.LoadSprite(path);
        if (sprite == null) return false;
        IconSprite!.Sprite = sprite;
        IconSprite.Color = Color.White;
        float scale = Scale * CrosspromoLoadManager.PixelsPerUnit / sprite.SourceRect.Width;
        IconSprite.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return true;
    }

    // A routine stops with its object: a page that hides the icon and shows it again starts the shake again.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_restX != null) StartShake();
    }

    private void StartShake()
    {
        _restX ??= Transform.LocalPosition.X;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_restX.Value, p.Y, p.Z);
        StopCoroutine(_shake);
        _shake = StartCoroutine(ShakeYield(_restX.Value));
    }

    private IEnumerator ShakeYield(float x)
    {
        while (true)
        {
            yield return Wait.Seconds(ShakePause);
            yield return Transform.LocalMoveX(x + ShakeOffset, 0.1f).SetEase(Ease.Linear).WaitForCompletion();
            yield return Transform.LocalMoveX(x - ShakeOffset, 0.1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).WaitForCompletion();
            yield return Transform.LocalMoveX(x, 0.1f).WaitForCompletion();
        }
    }
}
