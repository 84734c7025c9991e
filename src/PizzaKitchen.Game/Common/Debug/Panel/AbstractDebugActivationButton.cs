using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// A hidden button that switches a developer tool. In a debug build every click acts; in a release
/// build the first click of a press held for <see cref="UnlockHoldSeconds"/> only unlocks the run,
/// and later clicks act. The unlock is shared by every such button and ends with the run.
/// </summary>
public abstract class AbstractDebugActivationButton : AbstractToucheObject
{
    public const float UnlockHoldSeconds = 5f;

    private static readonly RunFlag Unlock = new();
    // Unscaled game time: it runs with the clock on the desktop and with the ticks in tests.
    private double _pressedTime;

    /// <summary>Whether this run of the game was unlocked.</summary>
    public static bool Unlocked(World world) => Unlock.Get(world);

    /// <summary>Whether this is a debug build, where every click acts (tests play the release build's story with false).</summary>
    internal bool DebugBuild = AppInfo.IsDebugBuild;

    protected override void Presed()
    {
        if (!Unlock.Get(World)) _pressedTime = Now;
    }

    protected override void Action()
    {
        if (DebugBuild || Unlock.Get(World))
        {
            Activation();
            return;
        }
        if (Now - _pressedTime >= UnlockHoldSeconds - GameTimeEpsilon) Unlock.Set(World, true);
    }

    protected override void Released() { }

    /// <summary>What the button switches.</summary>
    protected abstract void Activation();

    private const double GameTimeEpsilon = 1e-4;

    private double Now => World.Time.UnscaledTimeAsDouble;
}
