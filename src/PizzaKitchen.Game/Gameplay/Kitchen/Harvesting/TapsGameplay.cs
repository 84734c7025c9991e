using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>Tapping: the ingredient shows with loose bits on it; each tap throws one off, and when none is left the step completes.</summary>
public sealed class TapsGameplay : BaseHarvestingGamePlay
{
    public const float TutorialIdleTime = 9f;
    public const float ScaleTime = 1f, TurnTime = 0.5f;

    // Scene data.
    internal readonly List<TapsObject> Parts = new();
    /// <summary>The ingredient's working scale; 0 keeps its scale.</summary>
    internal float SizeItem;
    internal Transform ItemScale = null!;

    private Action<TapsObject>? _tapHandler;
    private Action<float>? _showTutorial;
    private Action? _breakTutorial;

    public IReadOnlyList<TapsObject> BitsLeft => Parts;

    public override void StartGameplay()
    {
        base.StartGameplay();
        if (SizeItem != 0f) ItemScale.ScaleTo(SizeItem, ScaleTime).SetEase(Ease.Linear);
        ItemScale.LocalRotateTo(Vector3.Zero, TurnTime);
        _tapHandler ??= TapHandler;
        foreach (var bit in Parts) bit.Init(Toolset, _tapHandler);
        _showTutorial ??= ShowTutorial;
        _breakTutorial ??= BreakTutorial;
        TutorialController.Init(_showTutorial, _breakTutorial, TutorialIdleTime, TutorVoiceKeys);
    }

    /// <summary>A bit has gone off the screen.</summary>
    public void TapHandler(TapsObject bit)
    {
        Parts.Remove(bit);
        if (Parts.Count > 0) return;
        TutorialController.Deinit();
        CompleteGameplay();
    }

    /// <summary>The hand pulses on a remaining bit (a tapped one stays listed until it is gone, so those on their way are skipped).</summary>
    public void ShowTutorial(float time)
    {
        var bit = Parts.Where(b => !b.IsThrown).ToList().GetRandomItem(World);
        if (bit != null) TutorialController.Finger.Show(bit.Transform.Position);
    }

    public void BreakTutorial() { }
}
