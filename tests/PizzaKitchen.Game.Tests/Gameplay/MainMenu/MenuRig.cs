using PizzaKitchen.Engine;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Ui.Carousel;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Tests.Gameplay.MainMenu;

/// <summary>
/// The game started at the main menu on a data folder (fresh, or one a test prepared), with every
/// voice that starts playing written down, and shortcuts to the menu's pages and cards.
/// </summary>
public sealed class MenuRig : IDisposable
{
    public readonly List<string> Voices = new();
    /// <summary>Warnings with the tick they came on.</summary>
    public readonly List<(long Tick, string Message)> Warnings = new();
    private Voice? _lastVoice;

    public MenuRig(string? dataFolder = null, Func<GameStartOptions, GameStartOptions>? options = null, Engine.Hosting.HeadlessHostOptions? host = null)
    {
        Run = new GameRig(nameof(LevelId.MainMenu), dataFolder: dataFolder, host: host, options: options);
        World.Log.OnEntry += entry => { if (entry.Level == Engine.Diagnostics.LogLevel.Warning) Warnings.Add((Run.Host.World.Time.FrameCount, entry.Message)); };
        Step();
    }

    public GameRig Run { get; }
    public World World => Run.World;
    public CycleController Cycle => Run.Resolve<CycleController>();
    public LevelChanger Changer => Run.Resolve<LevelChanger>();
    public PageControl Pages => Run.Find("SceneControllers").GetComponent<PageControl>()!;
    public FriendSelector Friends => Run.Find(MainMenuScene.FriendPageName).GetComponent<FriendSelector>()!;
    public PizzaSelector Pizzas => Run.Find(MainMenuScene.PizzaPageName).GetComponent<PizzaSelector>()!;

    /// <summary>Steps, noting each voice as it starts.</summary>
    public void Step(int ticks = 1)
    {
        var voices = Run.Resolve<VoiceManager>();
        for (int i = 0; i < ticks; i++)
        {
            Run.Step();
            var voice = voices.CurrentVoice;
            if (voice != null && voice != _lastVoice) Voices.Add(voice.Key);
            _lastVoice = voice;
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    public void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new Xunit.Sdk.XunitException($"Timed out after {seconds} s waiting for {what}");
    }

    /// <summary>The card at the centre of a page's row, once nothing moves.</summary>
    public BaseForm Centred(BaseMenuSelector page) => page.Forms.OrderBy(f => MathF.Abs(f.Pos.X)).First();

    /// <summary>Taps a card's play button (two ticks).</summary>
    public void TapCard(BaseForm card)
    {
        Run.Host.Tap(card.ButtonPlay!.GameObject);
        Step();
    }

    public void Dispose() => Run.Dispose();
}
