using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Stages;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Stages;

/// <summary>A stage that is done when the test says so.</summary>
public sealed class ProbeStage : PizzaCookingStage
{
    public int Inits;

    public override void Init(Action completeAction)
    {
        base.Init(completeAction);
        Inits++;
    }

    public void Done() => CompleteStage();
}

/// <summary>A kitchen level that starts its stages as the dough level does and counts its end branch.</summary>
public sealed class ProbeKitchenLevel : KitchenLevelController
{
    public int Ends;

    protected override void Start()
    {
        DeactivateStages();
        base.Start();
        StartNextStage();
    }

    protected override void StagesCompleted() => Ends++;

    public void RunStages() => StartNextStage();

    public static void StepBar(CycleProgressBar? bar, int step, float time) => StepKitchenBar(bar, step, time);

    public IEnumerator AfterWin(IReadOnlyCollection<MonetizationType> modes, bool waitForSilence) => InterstitialThenNextAction(modes, waitForSilence);
}

/// <summary>The game on a kitchen level's scene with a probe level controller and its probe stages, and the voices heard.</summary>
public sealed class KitchenLevelRig : IDisposable
{
    public KitchenLevelRig(int stages, Action<ProbeKitchenLevel>? setUp = null, GameRig? run = null, LevelId level = LevelId.SauceCooking)
    {
        Run = run ?? new GameRig(level.ToString());
        for (var i = 0; i < stages; i++) StageList.Add(Run.Add<ProbeStage>());
        Level = Run.Add<ProbeKitchenLevel>();
        Level.Stages.AddRange(StageList);
        setUp?.Invoke(Level);
        Step();
    }

    public GameRig Run { get; }
    public ProbeKitchenLevel Level { get; }
    public List<ProbeStage> StageList { get; } = new();
    /// <summary>Each voice key that became the current voice, in order.</summary>
    public List<string> Heard { get; } = new();

    public VoiceManager Voices => Run.Resolve<VoiceManager>();

    public void Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            Run.Step();
            Listen();
        }
    }

    public void StepSeconds(float seconds) => Step(GameTime.SecondsToTicks(seconds));

    private void Listen()
    {
        var key = Voices.CurrentVoice?.Key;
        if (key != null && (Heard.Count == 0 || Heard[^1] != key)) Heard.Add(key);
    }

    public void Dispose() => Run.Dispose();
}
