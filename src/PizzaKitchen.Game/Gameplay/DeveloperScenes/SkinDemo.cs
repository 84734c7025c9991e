using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.SkinComposer;

namespace PizzaKitchen.Game.Gameplay.DeveloperScenes;

/// <summary>The skin demonstration's arrows and labels: the heroine starts in her default costume.</summary>
public sealed class SkinDemo : Component
{
    /// <summary>Scene data: the heroine's composer, and a label for the costume and each slot.</summary>
    internal SkinController Controller = null!;
    internal readonly Dictionary<string, TextLabel> Labels = new();
    /// <summary>Scene data: the parts the items show on, each with the scale it was made at.</summary>
    internal readonly List<(Transform Part, Vector3 Scale)> Parts = new();

    private const float PopSeconds = 0.35f;
    private const float PopFrom = 0.6f;

    /// <summary>The default costume picked by name, so the costume arrows step on from it.</summary>
    protected override void Start()
    {
        Controller.PickCostume(Controller.Skins.Costumes.DefaultCostume);
        Show();
    }

    /// <summary>One arrow: the next or previous costume, or the next or previous item of a slot.</summary>
    public void Step(string row, bool next)
    {
        if (row == SkinDemoScene.CostumeRow)
        {
            if (next) Controller.PickNextCostume();
            else Controller.PickPreviousCostume();
        }
        else if (next) Controller.PickNextItemInSlot(row);
        else Controller.PickPreviousItemInSlot(row);
        Show();
        // Whatever she now wears grows into place with a little overshoot.
        foreach (var (part, scale) in Parts)
        {
            part.KillTweens();
            part.LocalScale = scale * PopFrom;
            part.ScaleTo(scale, PopSeconds).SetEase(Ease.OutBack);
        }
    }

    private void Show()
    {
        var current = Controller.GetCurrentSkin();
        foreach (var (row, label) in Labels)
            label.Text = row == SkinDemoScene.CostumeRow
                ? Controller.CurrentCostume ?? "-"
                : $"{row}: {(current.TryGetValue(row, out var item) && item != null ? item.Costume : "-")}";
    }
}
