using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Games.PointsConnection;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// A bowl of preserves opened by tracing the dots round it: the held jar then tips over the target,
/// its pieces fly out one after another, and it goes off to the right.
/// </summary>
public sealed class PreserveBowl : BaseIngridientBowl
{
    public const float InclinationDegree = 80f;
    public const float OneInridientSpreadTime = 1.0f;
    public const float MoveTime = 1f;
    public const float SpreadDelay = 0.5f;
    public const float SpreadTime = 2f;
    public const float BetweenPieces = 0.1f;
    public const float PieceFadeDelay = 0.5f;
    public const float PieceFadeTime = 0.5f;
    public const float AfterLastPiece = 1f;
    public const float TurnBackTime = 0.5f;
    public const float ThrowX = 30f;
    public const float EndDelay = 1f;

    // Scene data.
    internal PointsConnectionSet _pointSet = null!;
    internal Transform _item = null!;
    internal readonly List<SpriteRenderer> _ingridients = new();
    internal readonly List<Transform> _path = new();

    private bool _listening;

    protected override void InitBowl()
    {
        _pointSet.Camera = Camera!.GetComponent<Camera>()!;
        _pointSet.StartStroking(true);
    }

    /// <summary>Listens to the dots while enabled.</summary>
    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on) _pointSet.OnSetCompleted += SetCompletedHandler;
        else _pointSet.OnSetCompleted -= SetCompletedHandler;
    }

    private void SetCompletedHandler()
    {
        _pointSet.GameObject.SetActive(false);
        StartCoroutine(SpreadYield());
    }

    private IEnumerator SpreadYield()
    {
        yield return null;
        _item.MoveTo(Target.Position, MoveTime);
        _item.ScaleTo(Vector3.One, MoveTime);
        _item.RotateTo(new Vector3(0f, 0f, InclinationDegree), MoveTime);
        yield return Wait.Seconds(MoveTime + SpreadDelay);

        StartSpread(SpreadTime);
        var path = _path.Select(p => p.Position).ToArray();
        for (var i = 0; i < _ingridients.Count; i++)
        {
            if (i > 0) yield return Wait.Seconds(BetweenPieces);
            var piece = _ingridients[i];
            if (path.Length > 0) piece.Transform.PathTo(path, OneInridientSpreadTime, PathType.CatmullRom);
            piece.FadeTo(0f, PieceFadeTime).SetDelay(PieceFadeDelay);
        }
        yield return Wait.Seconds(AfterLastPiece);

        _item.RotateTo(Vector3.Zero, TurnBackTime);
        _item.MoveByX(ThrowX, MoveTime);
        yield return Wait.Seconds(EndDelay);
        EndSpread();
    }
}
