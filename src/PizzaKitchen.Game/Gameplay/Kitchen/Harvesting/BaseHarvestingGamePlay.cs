using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The base of the harvesting steps: it takes the level's tool set with its board and tools,
/// remembers where its bowl rests (the end sequences bring it back there) and locks the rest of the
/// scene while it runs. Its bowl is hidden until the step fills it.
/// </summary>
public class BaseHarvestingGamePlay : BaseCookingGameplay
{
    /// <summary>The bowl the step fills (scene data).</summary>
    public HarvestBowl Bowl { get; internal set; } = null!;

    /// <summary>The level's tool set, taken in <see cref="Init"/> when it is one.</summary>
    public HarvestingToolSet HarvestToolSet { get; private set; } = null!;

    /// <summary>The bowl's world position at <see cref="Init"/>.</summary>
    public Vector3 BowlStartupPosition { get; private set; }

    /// <summary>Takes the tool set and the bowl's resting place, starts the step and locks the scene; an override calls the base.</summary>
    public override void Init(Action completeCallBack, CookingToolSet toolSet, IngridientId ingridientId)
    {
        if (toolSet is HarvestingToolSet harvesting) HarvestToolSet = harvesting;
        BowlStartupPosition = Bowl.Transform.Position;
        base.Init(completeCallBack, toolSet, ingridientId);
        toolSet.InputLocker.SetActive(true);
    }

    /// <summary>The step's creation: its bowl waits hidden; an override that keeps it calls the base.</summary>
    protected override void Awake() => Bowl.GameObject.SetActive(false);

    /// <summary>The step's bowl grows in, empty, at a point of the board.</summary>
    protected void ShowEmptyBowl(Transform at, float time)
    {
        Bowl.GameObject.SetActive(true);
        Bowl.HideLayerMomentary();
        Bowl.Transform.Position = at.Position;
        Bowl.Show(time);
    }

    /// <summary>A piece slides into the bowl, shrinking to <paramref name="scale"/> on the way.</summary>
    protected void SlideIntoBowl(Transform piece, float scale, float time)
    {
        piece.MoveTo(Bowl.TargetWp.Position, time).SetEase(Ease.InCirc);
        piece.ScaleTo(scale, time).SetEase(Ease.InCirc);
    }

    /// <summary>The bowl slides back to its resting place, over the board on the way (times in seconds).</summary>
    protected void ReturnBowl(float moveTime)
    {
        var bowl = Bowl.Transform;
        bowl.Position = bowl.Position with { Z = bowl.Position.Z - LowerBowlZ };
        bowl.MoveTo(new Vector3(BowlStartupPosition.X, BowlStartupPosition.Y, bowl.Position.Z), moveTime);
    }

    /// <summary>The bowl is home: its depth back, the scene unlocked, and a tap on it shakes the set from now on.</summary>
    protected void BowlAtRest()
    {
        var bowl = Bowl.Transform;
        bowl.Position = bowl.Position with { Z = BowlStartupPosition.Z };
        Toolset.InputLocker.SetActive(false);
        Bowl.IsActiveBowlShake = true;
    }

    /// <summary>How far the bowl's world z is lowered (toward the camera, over the board) while it returns.</summary>
    public const float LowerBowlZ = 5f;
}
