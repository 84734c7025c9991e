using System.Numerics;
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Kitchen;

/// <summary>What the kitchen levels' window tests share: the two window shapes, a level opened at one of them in the shared window, and the pictures kept.</summary>
internal static class KitchenWindow
{
    /// <summary>The size the shared test window opens at, given back after each run.</summary>
    public const int FixtureWidth = 1280, FixtureHeight = 720;

    public static TheoryData<string, int, int> Aspects => new() { { "16x9", 1280, 720 }, { "4x3", 960, 720 } };

    /// <summary>The window at <paramref name="width"/> x <paramref name="height"/>, the game started at <paramref name="scene"/> as --scene does (a fresh save), played by <paramref name="play"/>.</summary>
    public static void Play(WindowFixture window, string scene, int width, int height, Action<CycleSession> play) =>
        window.Run(w =>
        {
            Raylib.SetWindowSize(width, height);
            try
            {
                using var s = new CycleSession(w, scene);
                Assert.True(s.HasRealPointer, $"{scene} is played with the X pointer ({s.ClickPath})");
                play(s);
                s.AssertNoErrors();
            }
            finally
            {
                Raylib.SetWindowSize(FixtureWidth, FixtureHeight);
            }
        });

    private const float StirTurnPerTick = 0.4f;
    private const int MaxStirTicks = 60 * 60;
    /// <summary>The pointer goes round inside the bowl's oval.</summary>
    private const float StirInside = 0.42f;

    /// <summary>
    /// Stirs with the X pointer held down, round and round inside the oval, until the mix has used
    /// its time; <paramref name="midway"/> runs once when less than 40% of it is left.
    /// </summary>
    public static void StirToEnd(CycleSession s, MixingGameplay mixing, Action midway)
    {
        s.RunUntil(() => mixing.Funnel.IsInited, 3f, "the mix ready");
        var centre = mixing.Transform.Position;
        var radii = new Vector2(mixing.Width, mixing.Height) * StirInside;
        s.PointerTo(centre + new Vector3(0f, radii.Y, 0f));
        s.PointerButton(down: true);
        bool midShot = false;
        for (int t = 1; t <= MaxStirTicks && mixing.Funnel.IsInited; t++)
        {
            s.PointerTo(centre + new Vector3(radii.X * MathF.Sin(t * StirTurnPerTick), radii.Y * MathF.Cos(t * StirTurnPerTick), 0f), wait: false);
            s.Step();
            if (midShot || mixing.Funnel.CurrentTime > mixing.MixingTime * 0.4f) continue;
            midShot = true;
            midway();
        }
        s.PointerButton(down: false);
        Assert.False(mixing.Funnel.IsInited, "the mix was stirred to its end");
        Assert.True(midShot);
    }

    /// <summary>A folder of artifacts/, made when missing.</summary>
    public static string Folder(string name)
    {
        var folder = Artifacts.Folder(name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void Save(CycleSession s, ITestOutputHelper output, string folder, string name) => output.WriteLine($"{name}: {s.SaveShot(folder, name)}");
}
