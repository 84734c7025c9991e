using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Games.FruitSlice;

/// <summary>
/// Throws fruit up from below the play area on random arcs: one pool per fruit template (ten made in
/// advance), a launch every <see cref="LauchTime"/> seconds once started.
/// </summary>
public class FruitSliceFruitLauncher : Component
{
    public const int PoolPrewarm = 10;
    public const string LaunchMethod = nameof(LauchFruit);

    [Inject] private DiContainer _diContainer = null!;

    // Scene data.
    internal List<Template> FruitTemplates = new();
    internal Transform FruitPoolParent = null!;
    internal Transform LeftWp = null!, RightWp = null!;
    internal Transform FruitStartWp = null!;
    internal Transform FruitCuttedEndWp = null!;
    internal Transform ScreenTopWp = null!, ScreenBottomWp = null!;

    private readonly List<GenericPool<FruitSliceBaseFruit>> _fruitPools = new();
    private IFruitSliceController? _gameController;
    private Action? _onCuttedPartsDropped;
    private float _lauchTime = 3.5f;

    public float LauchTime { get => _lauchTime; set => _lauchTime = value; }
    public FruitSliceBaseFruit? LastFruit { get; private set; }
    public FruitSliceBaseFruit? TutorialFruit { get; private set; }
    public IReadOnlyList<GenericPool<FruitSliceBaseFruit>> FruitPools => _fruitPools;

    private float CupMidPointX => LeftWp.Position.X + (RightWp.Position.X - LeftWp.Position.X) * 0.5f;

    /// <summary>Keeps the controller and the callback and adds a pool per template (none or empty: the scene's own).</summary>
    public virtual void Initialize(IFruitSliceController gameController, Action? onCuttedPartsDropped, List<Template>? fruits = null)
    {
        if (fruits is { Count: > 0 }) FruitTemplates = fruits;
        _gameController = gameController;
        _onCuttedPartsDropped = onCuttedPartsDropped;
        FruitTemplates = new List<Template>(FruitTemplates);
        foreach (var template in FruitTemplates)
            _fruitPools.Add(new GenericPool<FruitSliceBaseFruit>(_diContainer, template, PoolPrewarm, FruitPoolParent));
    }

    /// <summary>The first launch after <paramref name="startDelay"/> seconds, then one every <see cref="LauchTime"/>.</summary>
    public void StartLaucher(float startDelay) => InvokeRepeating(LaunchMethod, startDelay, _lauchTime);

    /// <summary>Stops the launches; fruit in the air fly on.</summary>
    public void StopLaucher() => CancelInvoke(LaunchMethod);

    public void LauchFruit() => LauchFruit(0f);

    /// <summary>One fruit, waiting <paramref name="delay"/> seconds at its start point before it flies.</summary>
    public virtual void LauchFruit(float delay)
    {
        if (_fruitPools.Count == 0 || _gameController == null) return;
        var random = World.Random;
        float h = CupMidPointX - LeftWp.Position.X;
        float apexX = random.Range(-1f, 1f) * h * 0.75f;
        float apexY = random.Range(ScreenBottomWp.Position.Y, ScreenTopWp.Position.Y);

        var pool = _fruitPools[random.Range(0, _fruitPools.Count)];
        var fruit = pool.GetObjectFromPool();
        LastFruit = fruit;
        if (TutorialFruit == null || !TutorialFruit.GameObject.ActiveInHierarchy) TutorialFruit = fruit;
        fruit.Initialize(_gameController, pool, LeftWp, RightWp);

        var start = FruitStartWp.Position;
        var path = new[]
        {
            new Vector3(apexX - 0.25f * h, start.Y, start.Z),
            new Vector3(apexX, apexY, start.Z),
            new Vector3(apexX + 0.25f * h, start.Y, start.Z),
        };
        fruit.Launch(path, FruitCuttedEndWp.Position, _onCuttedPartsDropped, delay);
    }
}
