using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// Strawberries: a bowl of them is tipped out onto the board, the player pulls every green tail off
/// into the trash box, and the board dips away with the strawberries and comes back clean.
/// </summary>
public sealed class StrawberryGameplay : BaseHarvestingGamePlay
{
    // Scene data.
    internal HarvestBowl StartBowl = null!;
    public StrawBerryConstructor StrawBerryConstructor { get; internal set; } = null!;
    internal Vector3 InclinationAngle;
    internal Vector3 SpillingPositionLocalOffset;
    internal ParticleEmitter SpillingFx = null!;
    /// <summary>The pour's floor: particles landing on the board end there while it pours.</summary>
    internal ParticleEmitter SpillingFxKillCollider = null!;

    public override void StartGameplay()
    {
        base.StartGameplay();
        StartCoroutine(StartGameplayYield());
    }

    private IEnumerator StartGameplayYield()
    {
        var bowl = StartBowl.Transform;
        var target = Toolset.DragTarget;
        bowl.SetParent(target, worldPositionStays: true);
        bowl.MoveTo(target.Position + SpillingPositionLocalOffset, 0.5f);
        yield return Wait.Seconds(0.5f);
        bowl.LocalRotateTo(InclinationAngle, 0.5f);
        SpillingFxKillCollider.KillRectEnabled = true;
        yield return Wait.Seconds(0.25f);
        SpillingFx.Play();
        yield return Wait.Seconds(0.25f);
        StartBowl.ShowLayer(1f, 0f);
        yield return Wait.Seconds(0.5f);
        SpillingFx.Stop();
        bowl.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        bowl.MoveTo(Toolset.ThrowedOffWp.Position, 1f).SetEase(Ease.InBack);
        StrawBerryConstructor.Show(HarvestToolSet, EndTailGameplayHandler);
        yield return Wait.Seconds(1f);
        SpillingFxKillCollider.KillRectEnabled = false;
    }

    public void EndTailGameplayHandler() => StartCoroutine(CompleteYield());

    private IEnumerator CompleteYield()
    {
        StartBowl.GameObject.SetActive(false);
        yield return Wait.Seconds(0.1f);
        var board = HarvestToolSet.Board;
        board.Hide();
        yield return Wait.Seconds(0.5f);
        var constructor = StrawBerryConstructor.Transform;
        constructor.SetParent(Toolset.ThrowedOffWp, worldPositionStays: false);
        constructor.LocalPosition = Vector3.Zero;
        constructor.GameObject.SetActive(false);
        board.Show();
        CompleteGameplay();
    }
}
