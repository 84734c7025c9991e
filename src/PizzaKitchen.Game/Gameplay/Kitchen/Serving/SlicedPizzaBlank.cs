using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The cut pizza: four quarter slices, each a drag item showing its quarter of the baked pizza
/// through its own mask. A slice given to a character leaves the lists (slice and crumbs at the
/// same index) and its picture goes into the character's mouth; the slices nobody took shrink
/// away in crumbs at the end.
/// </summary>
public sealed class SlicedPizzaBlank : Component
{
    public const float TweakingTime = 0.5f;
    public const float SliceShowTime = 0.3f;
    public const float CrumbsDelay = 0.1f;
    public const float TutorAlpha = 0.4f;
    /// <summary>The slices lie slanted on the plate, as the pizza did.</summary>
    public const float PerspectiveSquash = 0.62f;

    [Inject] private CycleController _cycleController = null!;
    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;

    // Scene data, all in slice order.
    internal readonly List<DragItem> DragSlicesList = new();
    internal readonly List<Transform> PizzaPreviewWp = new();
    internal readonly List<int> OrdersInLayer = [2, 4, 6, 9];
    internal readonly List<ParticleEmitter> ParticleChunksPizza = new();
    internal readonly List<Vector3> SlicesOffsets = [new(0.1f, 0.1f, 0f), new(0.1f, -0.1f, 0f), new(-0.1f, 0.1f, 0f), new(-0.1f, -0.1f, 0f)];
    internal readonly List<Transform> PizzaTutorPreviewWp = new();
    internal readonly List<int> OrdersInLayerForTutor = [2, 4, 7, 9];
    /// <summary>The quarter mask of each slice: white over its quarter of the pizza's square.</summary>
    internal readonly List<string> SliceMasks = new();

    private Action<Transform>? _installSliceCallback;
    private bool _picturesMade;
    private readonly List<DragItem> _allSlices = new();

    /// <summary>The slices not yet given, in slice order.</summary>
    public IReadOnlyList<DragItem> DragSlices => DragSlicesList;
    /// <summary>The crumbs of the slices not yet given, in the same order.</summary>
    public IReadOnlyList<ParticleEmitter> ParticleChunks => ParticleChunksPizza;
    /// <summary>The baked pizza under each slice, once made.</summary>
    public List<PizzaBlank> Pictures { get; } = new();

    /// <summary>Every slice in <see cref="DragItem.Idle"/> with the shared list of targets; a slice given calls back with its target.</summary>
    public void Init(List<Transform> targets, CameraZoom camera, Action<Transform> installSliceCallback)
    {
        _installSliceCallback = installSliceCallback;
        foreach (var slice in DragSlicesList) slice.Init(targets, camera, RightInstallHandler);
    }

    /// <summary>The pictures are made the first time the pizza shows.</summary>
    protected override void Start() => MakePictures();

    /// <summary>Listens to every slice still on the plate.</summary>
    protected override void OnEnable()
    {
        if (_allSlices.Count == 0) _allSlices.AddRange(DragSlicesList);
        foreach (var slice in DragSlicesList) slice.OnChangeState += DragChangeStateHandler;
    }

    protected override void OnDisable()
    {
        foreach (var slice in DragSlicesList) slice.OnChangeState -= DragChangeStateHandler;
    }

    /// <summary>The slices move a little apart.</summary>
    public void ShowSlices()
    {
        for (int i = 0; i < DragSlicesList.Count && i < SlicesOffsets.Count; i++)
        {
            var t = DragSlicesList[i].Transform;
            t.MoveTo(t.Position + SlicesOffsets[i], SliceShowTime);
        }
    }

    /// <summary>The slices nobody took: no more dragging, they shrink away and their crumbs fly.</summary>
    public void HideLastChunkPizza()
    {
        foreach (var slice in DragSlicesList)
        {
            slice.Enabled = false;
            slice.Transform.ScaleTo(0f, TweakingTime);
        }
        var crumbs = ParticleChunksPizza.ToList();
        World.Tweens.Sequence().SetTarget(this).AppendInterval(CrumbsDelay).AppendCallback(() =>
        {
            foreach (var particles in crumbs) particles.Play();
        });
    }

    /// <summary>The install action of every slice: the slice's object goes once it has glided onto its target.</summary>
    public void RightInstallHandler(DragItem slice, Transform target) => slice.GameObject.SetActive(false);

    /// <summary>A slice installed: out of the lists, the character told, its target taken from the others, its picture into the target.</summary>
    public void DragChangeStateHandler(DragStateId state, DragItem slice)
    {
        if (state != DragStateId.Installed) return;
        int i = DragSlicesList.IndexOf(slice);
        if (i < 0) return;
        DragSlicesList.RemoveAt(i);
        if (i < ParticleChunksPizza.Count) ParticleChunksPizza.RemoveAt(i);
        slice.OnChangeState -= DragChangeStateHandler;
        var target = slice.NearestTarget;
        if (target == null) return;
        _installSliceCallback?.Invoke(target);
        foreach (var other in DragSlicesList) other.RemoveTarget(target);
        if (slice.Item.ChildCount == 0) return;
        var picture = slice.Item.GetChild(0);
        picture.SetParent(target, worldPositionStays: true);
        picture.LocalMoveTo(Vector3.Zero, TweakingTime);
        picture.ScaleTo(0f, TweakingTime);
    }

    private void MakePictures()
    {
        if (_picturesMade) return;
        _picturesMade = true;
        var pizza = _cycleController.CurrentCycle.SelectedPizzaId;
        for (int i = 0; i < PizzaPreviewWp.Count; i++)
            if (MakePicture(pizza, PizzaPreviewWp[i], i, At(OrdersInLayer, i)) is { } blank) Pictures.Add(blank);
        for (int i = 0; i < PizzaTutorPreviewWp.Count; i++)
        {
            var ghost = MakePicture(pizza, PizzaTutorPreviewWp[i], i, At(OrdersInLayerForTutor, i));
            if (ghost == null) continue;
            foreach (var r in ghost.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.SetAlpha(r.Color.A * TutorAlpha);
            // The hint flies this ghost, not copies that would lose the mask.
            var root = PizzaTutorPreviewWp[i].Parent ?? PizzaTutorPreviewWp[i];
            if (i < _allSlices.Count) _allSlices[i].SpiritRoot = root;
            root.GameObject.SetActive(false);
        }
    }

    private static int At(List<int> list, int i) => i < list.Count ? list[i] : 0;

    /// <summary>The baked pizza, slanted, under <paramref name="parent"/>, seen only through slice <paramref name="index"/>'s mask.</summary>
    private PizzaBlank? MakePicture(PizzaId pizza, Transform parent, int index, int order)
    {
        var blank = PizzaBlankFactory.Get(pizza, parent);
        if (blank == null) return null;
        blank.Transform.LocalScale = new Vector3(1f, PerspectiveSquash, 1f);
        PizzaLook.ShowBaked(blank, _pizzaConfigManager.GetSauceMainInridient(pizza), PizzaToppings.Of(pizza));
        var mask = index < SliceMasks.Count ? World.Rendering.LoadSprite(SliceMasks[index]).Texture : null;
        PizzaLook.Mask(blank, mask, order);
        return blank;
    }
}
