using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// A finger stirring a bowl on the headless host: pressed at the rim of an ellipse around the
/// bowl's centre, carried round it at a steady speed one tick at a time, then lifted.
/// </summary>
public static class Stirring
{
    /// <summary>Radians per tick: with the default ellipse the finger moves 0.14 to 0.28 world units a tick, above the stirring threshold all round.</summary>
    public const float DefaultTurnPerTick = 0.2f;
    public static readonly Vector2 DefaultRadii = new(1.4f, 0.7f);

    /// <summary>
    /// Stirs for <paramref name="seconds"/> (whole ticks), round <paramref name="center"/>; the finger is
    /// lifted at the end unless told otherwise. <paramref name="eachTick"/> runs after every tick and may stop the stirring early (false).
    /// </summary>
    public static void Stir(HeadlessHost host, Vector3 center, float seconds, Vector2? radii = null, float turnPerTick = DefaultTurnPerTick,
        bool release = true, Func<bool>? eachTick = null)
    {
        var r = radii ?? DefaultRadii;
        int ticks = GameTime.SecondsToTicks(seconds);
        Vector2 At(int tick) => host.ScreenPointOf(new Vector3(center.X + r.X * MathF.Sin(tick * turnPerTick),
            center.Y + r.Y * MathF.Cos(tick * turnPerTick), center.Z));
        host.PointerDown(At(0));
        int i = 1;
        for (; i <= ticks; i++)
        {
            host.PointerMove(At(i));
            host.Step();
            if (eachTick?.Invoke() == false) break;
        }
        if (release) host.PointerUp(At(Math.Min(i, ticks)));
    }

    /// <summary>Stirs in bursts of <paramref name="burst"/> seconds with <paramref name="pause"/> seconds of rest between them.</summary>
    public static void StirInBursts(HeadlessHost host, Vector3 center, float burst, float pause, int bursts)
    {
        for (int i = 0; i < bursts; i++)
        {
            Stir(host, center, burst);
            host.StepSeconds(pause);
        }
    }

    /// <summary>
    /// Stirs the mixing mechanic's bowl in bursts (the finger lifted between them) until the mix has
    /// used its time; a burst stops early when it has. The finger stays <paramref name="inside"/> of
    /// the spoon's oval and moves at least <paramref name="step"/> world units a tick.
    /// </summary>
    public static void StirToEnd(HeadlessHost host, MixingGameplay gameplay, float burst, float pause, float inside, float step)
    {
        host.RunUntil(() => gameplay.Funnel.IsInited, 2f, "the mix ready");
        var radii = new Vector2(gameplay.Width, gameplay.Height) * (inside / 2f);
        float turn = step / MathF.Min(radii.X, radii.Y);
        int bursts = 0;
        while (gameplay.Funnel.IsInited)
        {
            if (++bursts > 100) throw new HostCheckException("the mix did not finish after 100 bursts of stirring");
            Stir(host, gameplay.Transform.Position, burst, radii, turn, eachTick: () => gameplay.Funnel.IsInited);
            host.StepSeconds(pause);
        }
    }
}
