/*
 * Fills slots one at a time in a loop driven by callbacks. PlaceNewItem picks a free slot, creates
 * the object it accepts and hands both to Offer, which shows the object in the bubble. The
 * callback given to the slot runs PlaceNewItemWithDelay, which schedules the next PlaceNewItem or,
 * with no slot left, raises OnCompleteGameplay. Initialize must come before StartGameplay, because
 * the item and slot lists start empty.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>Offers one object at a time in the bubble for a random free slot, until every slot is filled.</summary>
public class BubbleDragAndDropGameController : Component
{
    public const float NextItemDelay = 1f;
    public const float BubbleShowDelay = 0.2f;

    [Inject] private DiContainer _container = null!;

    // Scene data.
    internal BubbleController BubbleController = null!;
    internal bool PlaseAllOutlines;

    private IReadOnlyList<Template> _items = [];
    private IReadOnlyList<BubbleDragAndDropTarget> _targets = [];
    /// <summary>
    /// Keyed by template, so Facts builds its temporary copy once per template, although
    /// TemplateFor asks again for each slot.
    /// </summary>
    private readonly Dictionary<Template, (int Id, bool HasOutline)> _facts = new();

    public event Action OnCompleteGameplay = delegate { };
    public event Action OnItemPlaced = delegate { };

    public BubbleDragAndDropBaseItem? LastInstalledItem { get; private set; }
    public BubbleController Bubble => BubbleController;

    public void Initialize(IReadOnlyList<Template> items, IReadOnlyList<BubbleDragAndDropTarget> targets, bool plaseAllOutlines)
    {
        _items = items;
        _targets = targets;
        PlaseAllOutlines = plaseAllOutlines;
    }

    public virtual void StartGameplay()
    {
        if (PlaseAllOutlines) PlaceAllPreviews();
        PlaceNewItem();
    }

    public void PlaceNewItemWithDelay(float delay)
    {
        // Raised before the slots are checked, so listeners hear of the last placement before
        // OnCompleteGameplay.
        OnItemPlaced();
        if (_targets.Any(t => t.Available)) Invoke(nameof(PlaceNewItem), delay);
        else OnCompleteGameplay();
    }

    /// <summary>Every slot shows the outline of the object it takes from the start.</summary>
    private void PlaceAllPreviews()
    {
        foreach (var target in _targets)
        {
            var template = TemplateFor(target);
            // A slot skipped here gets its callback later, in PlaceNewItem.
            if (template == null || !Facts(template).HasOutline) continue;
            // This copy exists only to supply the outline; the object the player drags is created
            // later by PlaceNewItem.
            var copy = Create(template);
            var outline = copy.Outline!;
            target.Initialize(outline, () => PlaceNewItemWithDelay(NextItemDelay));
            copy.GameObject.Destroy();
            target.ShowPreviewImmediate(null);
        }
    }

    /// <summary>A random free slot, the object it takes in the bubble, and the slot's outline shown.</summary>
    public virtual void PlaceNewItem()
    {
        var free = _targets.Where(t => t.Available).ToList();
        if (free.Count == 0) return;
        var target = free[World.Random.Next(free.Count)];
        var template = TemplateFor(target);
        if (template == null)
        {
            World.Log.Error($"{Name}: no object of the preset fits the slot {target.Name}.");
            return;
        }
        var item = Create(template);
        LastInstalledItem = item;
        item.Initialize(BubbleController);
        var outline = item.Outline;
        // With all outlines on, PlaceAllPreviews has already given this slot its outline and
        // callback, so the new item's own outline is a duplicate and is hidden. An item without an
        // outline still needs Initialize here, or its slot would have no callback to continue the
        // loop.
        if (!(PlaseAllOutlines && outline != null)) target.Initialize(outline, () => PlaceNewItemWithDelay(NextItemDelay));
        else outline.GameObject.SetActive(false);

        if (BubbleController.IsShowing)
        {
            // The bubble still shows, so the new item stays inactive until the hide callback runs
            // and Offer can refill the bubble.
            item.GameObject.SetActive(false);
            BubbleController.HideBubble(() =>
            {
                item.GameObject.SetActive(true);
                Offer(item, target);
            });
        }
        else Offer(item, target);
    }

    private void Offer(BubbleDragAndDropBaseItem item, BubbleDragAndDropTarget target)
    {
        // Dragging stays off until ShowBubble calls back, in both branches below.
        item.DragEnabled = false;
        BubbleController.Initialize(item, item.Preview);
        if (PlaseAllOutlines)
        {
            target.EnableIndicator();
            BubbleController.ShowBubble(BubbleShowDelay, () => item.DragEnabled = true);
        }
        else target.ShowPreview(() => BubbleController.ShowBubble(BubbleShowDelay, () => item.DragEnabled = true));
    }

    /// <summary>
    /// If several templates fit the slot, the first in list order wins.
    /// </summary>
    private Template? TemplateFor(BubbleDragAndDropTarget target) => _items.FirstOrDefault(t => target.Compare(Facts(t).Id));

    /// <summary>The id and outline of a template's object, read once from a copy that never wakes.</summary>
    private (int Id, bool HasOutline) Facts(Template template)
    {
        if (_facts.TryGetValue(template, out var facts)) return facts;
        var shelf = World.CreateObject(template.Name + "Facts", Transform);
        // Must precede Instantiate: under an inactive parent the copy does not wake.
        shelf.SetActive(false);
        var item = World.Instantiate(template, shelf.Transform).GetComponent<BubbleDragAndDropBaseItem>()!;
        facts = (item.ItemId, item.Outline != null);
        shelf.Destroy();
        return _facts[template] = facts;
    }

    private BubbleDragAndDropBaseItem Create(Template template) =>
        _container.InstantiateTemplate(template, Transform).GetComponent<BubbleDragAndDropBaseItem>()!;
}
