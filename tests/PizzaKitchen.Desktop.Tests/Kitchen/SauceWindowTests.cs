using System.Numerics;
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Sauce;
using PizzaKitchen.Game.Ui.Buttons;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>
/// The sauce level opened as --scene SauceCooking does (a fresh save, so the default pizza) and
/// played in the real window with the X pointer: each ingredient dragged into the pan (the jar's lid
/// rubbed off, the tomato squeezed at each click, the pours watched), the pan stirred over the fire,
/// the pour into the bowl and the win dialog. Pictures of the start, the jar step, the stirring and
/// the win dialog at 16:9 and 4:3 go to artifacts/kitchen/.
/// </summary>
[Collection(WindowCollection.Name)]
public class SauceWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const float LoadSeconds = 6f;
    private const float SettleSeconds = 0.85f;
    private const float StepSeconds = 8f;
    private const int MaxAsks = 12;
    private const int DragSteps = 12;
    private const float RubReach = 1f;
    private const int RubTicks = 6, RubStrokes = 8;
    private const float EndSeconds = 14f;
    private const float DialogShowSeconds = 1f;

    [WindowTheory]
    [MemberData(nameof(KitchenWindow.Aspects), MemberType = typeof(KitchenWindow))]
    public void The_sauce_level_is_played_with_the_mouse_and_pictured_at_its_start_jar_stirring_and_win_dialog(string aspect, int width, int height)
    {
        var folder = KitchenWindow.Folder("kitchen");
        KitchenWindow.Play(window, nameof(LevelId.SauceCooking), width, height, s =>
        {
            s.RunUntil(() => s.Settled(LevelId.SauceCooking), LoadSeconds, "the sauce level");
            var level = s.Scene.First<SauceCookingController>()!;
            s.RunUntil(() => level.CookingSet != null, LoadSeconds, "the sauce set");
            s.StepSeconds(SettleSeconds);
            Save(s, folder, $"sauce-start-{aspect}.png");

            var set = level.CookingSet!;
            var pan = s.Object(SauceCookingScene.DragTargetName).Transform.Position;
            bool jarShot = false;
            while (set.Ingridients.Count > 0)
            {
                var ingridient = set.Ingridients[0];
                s.RunUntil(() => ingridient.DragItem!.IsEnabled, StepSeconds, $"{ingridient.IngridientId} ready");
                s.Drag(ingridient.Transform.Position, pan, DragSteps);
                for (int asks = 0; ; asks++)
                {
                    Component? asked = null;
                    s.RunUntil(() => !set.Ingridients.Contains(ingridient) || (asked = Asked(s)) != null, StepSeconds,
                        $"{ingridient.IngridientId} asking for a touch or in the pan");
                    if (asked == null) break;
                    Assert.True(asks < MaxAsks, $"{ingridient.IngridientId} still asks after {asks} touches");
                    if (asked is RollingCanCap lid)
                    {
                        if (!jarShot)
                        {
                            jarShot = true;
                            Save(s, folder, $"sauce-jar-{aspect}.png");
                        }
                        Rub(s, lid);
                    }
                    else
                    {
                        s.PointerTo(asked.Transform.Position);
                        s.PointerButton(down: true);
                        s.PointerButton(down: false);
                    }
                }
                s.StepSeconds(CookingSet.DelayEnableOtherItems + 0.1f);
            }
            Assert.True(jarShot, "the jar asked for its lid to be rubbed");

            var mixing = s.Object(SauceCookingScene.MixingStageName).GetComponent<SauceMixingStage>()!.MixingGameplay;
            KitchenWindow.StirToEnd(s, mixing, () => Save(s, folder, $"sauce-stirring-{aspect}.png"));

            s.RunUntil(() => s.Dialogs.IsDialogActive, EndSeconds, "the win dialog");
            s.StepSeconds(DialogShowSeconds);
            Save(s, folder, $"sauce-win-{aspect}.png");
            output.WriteLine($"{aspect}: {s.Camera.WorldBounds}, clicks through {s.ClickPath}");
        });
    }

    /// <summary>A jar lid to rub, or the squeeze button, when a step waits for one.</summary>
    private static Component? Asked(CycleSession s)
    {
        var scene = s.World.Scenes.Active;
        foreach (var lid in scene.All<RollingCanCap>(includeInactive: false))
            if (lid.Collider is { Enabled: true } && lid.Progress <= 1f) return lid;
        return scene.All<AbstractExtendedButton>(includeInactive: false).FirstOrDefault(b => b.GameObject.Name == SauceCookingSets.SqueezeButtonName);
    }

    /// <summary>Presses the lid and rubs it left and right.</summary>
    private static void Rub(CycleSession s, RollingCanCap lid)
    {
        var at = lid.Transform.Position;
        s.PointerTo(at);
        s.PointerButton(down: true);
        var from = at;
        for (int i = 0; i < RubStrokes; i++)
        {
            var to = at + new Vector3(i % 2 == 0 ? RubReach : -RubReach, 0f, 0f);
            for (int k = 1; k <= RubTicks; k++)
            {
                s.PointerTo(Vector3.Lerp(from, to, k / (float)RubTicks), wait: false);
                s.Step();
            }
            from = to;
        }
        s.PointerButton(down: false);
    }

    private void Save(CycleSession s, string folder, string name) => KitchenWindow.Save(s, output, folder, name);
}
