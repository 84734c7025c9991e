/*
 * Assembles a mixing bowl in code, so that the mixing tests need no kitchen level. The constructor
 * starts the game, builds the object tree inside a build scope, completes the scope with the
 * scene's container and then calls Init with the colours, the camera and two counting callbacks.
 * It returns without waiting for the warm-up, so a test that needs a ready mix must step the host
 * first. Disposing the rig disposes the game with it.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Mixing;

/// <summary>
/// The game on the empty template scene with one stirring bowl: an ellipse 4 by 2 around the
/// origin, a mix of three layers and a spoon, started at once; counts of the two callbacks.
/// </summary>
public sealed class MixingRig : IDisposable
{
    public const float Width = 4f, Height = 2f;
    public static readonly Vector3 Center = Vector3.Zero;
    public static readonly Color Target = new(0.95f, 0.89f, 0.66f);
    public static readonly Color[] Colors = [new(1f, 1f, 1f), new(0.9f, 0.8f, 0.6f), new(0.6f, 0.8f, 1f)];

    public MixingRig()
    {
        // The scene is registered before the start because the game is told to open it by name.
        Run = new GameRig(TemplateScene.SceneName, beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));
        var scope = World.BeginBuild();
        var root = World.CreateObject("Mixing");
        Gameplay = root.AddComponent<MixingGameplay>();
        Gameplay.Width = Width;
        Gameplay.Height = Height;
        Gameplay.CenterWp = root.AddChild("Center").Transform;
        var funnelObject = root.AddChild("Funnel");
        var funnel = funnelObject.AddComponent<MixingFunnel>();
        funnel.RotationRoot = funnelObject.AddChild("Spin").Transform;
        // One renderer per colour, so the sprite list and the colours given to Init have the same
        // length.
        for (int i = 0; i < Colors.Length; i++) funnel.Sprites.Add(funnel.RotationRoot.GameObject.AddChild("Layer" + i).AddComponent<SpriteRenderer>());
        Gameplay.Funnel = funnel;
        var spoonObject = root.AddChild("Spoon", new Vector3(0f, 0f, -1f));
        var spoon = spoonObject.AddComponent<MixingSpoon>();
        spoon.Item = spoonObject.AddChild("Picture").Transform;
        spoonObject.SetActive(false);
        Gameplay.MixingSpoon = spoon;
        scope.Complete(Run.SceneContainer);
        Gameplay.Init(Target, Colors, Run.Resolve<SceneCameras>().MainCamera!.ToolkitCamera, () => Completes++, () => Halves++);
    }

    public GameRig Run { get; }
    public World World => Run.World;
    public Engine.Hosting.HeadlessHost Host => Run.Host;
    public MixingGameplay Gameplay { get; }
    public MixingFunnel Funnel => Gameplay.Funnel;
    public Transform Spoon => Gameplay.Spoon.Transform;
    /// <summary>
    /// Raised by the callbacks given to Init; as counts rather than flags they also show a callback
    /// that comes twice.
    /// </summary>
    public int Completes, Halves;

    /// <summary>Stirring seconds used so far.</summary>
    public float Used => Funnel.MixingMaxTime - Funnel.CurrentTime;

    /// <summary>
    /// With release false the finger stays down after the stroke, which lets a test look at a held
    /// spoon.
    /// </summary>
    public void Stir(float seconds, bool release = true) => Stirring.Stir(Host, Center, seconds, release: release);

    public void Dispose() => Run.Dispose();
}
