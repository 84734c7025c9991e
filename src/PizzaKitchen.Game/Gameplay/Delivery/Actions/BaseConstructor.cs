using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>
/// Builds something from parts in list order: the outline shows, and each part in turn is offered in
/// the bubble until the child drags it to its place; when no part is left, the build is done.
/// </summary>
public class BaseConstructor : Component
{
    public const float ContourDelay = 1f;
    public const float ContourFade = 0.5f;
    public const float FirstPartDelay = 2f;
    public const float BubbleTime = 0.15f;
    public const float SpawnDelay = 0.25f;
    public const float BubbleDragTime = 0.25f;

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal List<DragItem> PartsList = new();
    internal List<SpriteRenderer> ContourSprites = new();
    internal string InstallSfxKey = "";

    private BubbleForPart _bubbleForPart = null!;
    private DragItem? _nextConstructPart;
    private Action? _endConstructAction;

    public IReadOnlyList<DragItem> Parts => PartsList;
    public DragItem? NextConstructPart => _nextConstructPart;

    /// <summary>The parts and the outline hide until the build starts.</summary>
    protected override void Start()
    {
        foreach (var part in PartsList) part.GameObject.SetActive(false);
        foreach (var sprite in ContourSprites)
        {
            sprite.SetAlpha(0f);
            sprite.GameObject.SetActive(false);
        }
    }

    /// <summary>The outline fades in, each part is aimed at its place in the bridge, and the first part is offered 2 s later.</summary>
    public virtual void Init(BubbleForPart bubbleForPart, BaseSceneCamera camera, Action endConstruct)
    {
        foreach (var sprite in ContourSprites)
        {
            sprite.GameObject.SetActive(true);
            sprite.SetAlpha(1f, ContourFade)?.SetDelay(ContourDelay);
        }
        _endConstructAction = endConstruct;
        _bubbleForPart = bubbleForPart;
        foreach (var part in PartsList)
        {
            part.Init([part.Transform.Parent!], camera.ToolkitCamera, InstallHandler, WrongHandler, CompleteHandler);
            part.OnChangeState += ChangeDragStateHandler;
        }
        Invoke(nameof(InstallPartHandler), FirstPartDelay);
    }

    /// <summary>The install sound; the first idle part is offered next, or, with none left, the build ends.</summary>
    public virtual void InstallPartHandler()
    {
        if (!string.IsNullOrEmpty(InstallSfxKey)) _soundManager.PlaySfx(InstallSfxKey);
        _nextConstructPart = PartsList.FirstOrDefault(p => p.DragState == DragStateId.Idle);
        if (_nextConstructPart != null)
        {
            RefreshBubble();
            return;
        }
        _bubbleForPart.Hide(BubbleTime);
        _endConstructAction?.Invoke();
    }

    public void InstallHandler(DragItem item, Transform target) => InstallPartHandler();

    public void CompleteHandler(DragItem item)
    {
        item.OnChangeState -= ChangeDragStateHandler;
        item.IsActiveDrag = false;
        PartsList.Remove(item);
    }

    public void WrongHandler() { }

    public void ChangeDragStateHandler(DragStateId dragStateId, DragItem dragItem)
    {
        if (dragStateId == DragStateId.FlyToOrigin) _bubbleForPart.ShowBubble(BubbleDragTime);
        else if (dragStateId == DragStateId.Hold) _bubbleForPart.HideBubble(BubbleDragTime);
    }

    /// <summary>The next part goes into the bubble, which closes and opens again with it.</summary>
    public void RefreshBubble()
    {
        var part = _nextConstructPart!;
        part.Transform.SetParent(_bubbleForPart.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = Vector3.Zero;
        part.GameObject.SetActive(false);
        _bubbleForPart.Hide(BubbleTime);
        _bubbleForPart.HideBubble(BubbleTime);
        Invoke(nameof(SpawnNewPart), SpawnDelay);
    }

    public void SpawnNewPart()
    {
        var part = _nextConstructPart!;
        part.GameObject.SetActive(true);
        _bubbleForPart.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        part.Transform.LocalScale = Vector3.One;
        part.SetColliderState(true);
        GameObject.SetActive(true);
        _bubbleForPart.Show(BubbleTime);
        _bubbleForPart.ShowBubble(BubbleTime);
    }

    protected override void OnDisable()
    {
        foreach (var part in PartsList) part.OnChangeState -= ChangeDragStateHandler;
    }
}
