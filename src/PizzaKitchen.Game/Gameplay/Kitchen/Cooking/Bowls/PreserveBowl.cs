/*
 * Runs the bowl's sequence from traced dots to the end of the spread. InitBowl hands the scene
 * camera to the dot set and starts the stroking; when the set reports completion,
 * SetCompletedHandler hides the dots and starts SpreadYield as a coroutine. That routine paces
 * itself by timed waits, not by tween callbacks, so the durations and the waits must be changed
 * together. It calls StartSpread before the first piece flies and EndSpread as its last step.
 */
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
    internal PointsConnectionSet PointSet = null!;
    internal Transform Item = null!;
    internal readonly List<SpriteRenderer> Ingridients = new();
    internal readonly List<Transform> Path = new();

    private bool _listening;

    protected override void InitBowl()
    {
        PointSet.Camera = Camera!.GetComponent<Camera>()!;
        PointSet.StartStroking(true);
    }

    /// <summary>Listens to the dots while enabled.</summary>
    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        // Repeated calls with the same state do nothing, so the handler is never subscribed twice
        // and one completion starts one spread.
        if (on == _listening) return;
        _listening = on;
        if (on) PointSet.OnSetCompleted += SetCompletedHandler;
        else PointSet.OnSetCompleted -= SetCompletedHandler;
    }

    private void SetCompletedHandler()
    {
        PointSet.GameObject.SetActive(false);
        StartCoroutine(SpreadYield());
    }

    private IEnumerator SpreadYield()
    {
        yield return null;
        Item.MoveTo(Target.Position, MoveTime);
        Item.ScaleTo(Vector3.One, MoveTime);
        Item.RotateTo(new Vector3(0f, 0f, InclinationDegree), MoveTime);
        yield return Wait.Seconds(MoveTime + SpreadDelay);

        StartSpread(SpreadTime);
        // Read once, after the move and tilt have had their time, and shared by all pieces.
        var path = Path.Select(p => p.Position).ToArray();
        for (var i = 0; i < Ingridients.Count; i++)
        {
            if (i > 0) yield return Wait.Seconds(BetweenPieces);
            var piece = Ingridients[i];
            if (path.Length > 0) piece.Transform.PathTo(path, OneInridientSpreadTime, PathType.CatmullRom);
            // The fade runs from 0.5 s to 1 s after the piece starts, ending with its 1 s flight;
            // with an empty path the piece fades where it is.
            piece.FadeTo(0f, PieceFadeTime).SetDelay(PieceFadeDelay);
        }
        // Matches the last piece's 0.5 s delay plus 0.5 s fade. With 11 pieces the last starts at
        // 1 s and this wait ends at 2 s, the SpreadTime given to StartSpread.
        yield return Wait.Seconds(AfterLastPiece);

        Item.RotateTo(Vector3.Zero, TurnBackTime);
        Item.MoveByX(ThrowX, MoveTime);
        // As long as MoveTime, so the jar has its full slide before EndSpread.
        yield return Wait.Seconds(EndDelay);
        EndSpread();
    }
}
