using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Tutorial;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Common.Tutorial;

/// <summary>What a board hint explains in these tests: available while told so, acted on by hand.</summary>
public sealed class TestBoard : Component, ITutorialObject
{
    public event Action? OnTutorAction;
    public bool Available = true;
    public bool IsAvailable => Available;
    /// <summary>Where the hint points: this object unless set.</summary>
    public Transform? Target;
    public Transform TutorialTarget => Target ?? Transform;
    public void Act() => OnTutorAction?.Invoke();
}

/// <summary>A tap hint that notes each voice it chose.</summary>
public sealed class NotingTapObject : TapTutorialObject
{
    public readonly List<string> Played = new();

    protected override void PlayTutorialVoice()
    {
        base.PlayTutorialVoice();
        if (LastVoice != null) Played.Add(LastVoice);
    }
}

/// <summary>The game on a bare scene whose installers include the board hints.</summary>
public sealed class TutorialRig : IDisposable
{
    public const string SceneName = "TutorialTestScene";

    public TutorialRig()
    {
        Run = new GameRig(SceneName, beforeStart: w => w.Scenes.Register(SceneName, new DelegateSceneBuilder(root =>
        {
            SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Color.White);
            root.Add("Tutorial").AddComponent<TutorialInstaller>();
        })));
        Controller = Run.Resolve<TutorialController>();
    }

    public GameRig Run { get; }
    public TutorialController Controller { get; }
    public Engine.Hosting.HeadlessHost Host => Run.Host;

    public (TestBoard Board, T Hint) Add<T>(Vector3 at, float delay = 1f, Action<T>? configure = null) where T : AbstractTutorialObject, new()
    {
        var scope = Run.World.BeginBuild();
        var go = Run.World.CreateObject(typeof(T).Name);
        go.Transform.Position = at;
        var board = go.AddComponent<TestBoard>();
        var hint = go.AddComponent<T>();
        hint.ShowDelayTime = delay;
        configure?.Invoke(hint);
        scope.Complete(Run.SceneContainer);
        return (board, hint);
    }

    public void Dispose() => Run.Dispose();
}
