using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>
/// One pool of item views per kind, made through the container when the factory is created. The
/// templates must carry the kinds 0 to n-1 (a kind is drawn as an index): checked here, at set-up.
/// </summary>
public class Match2ItemPreviewFactory : Component
{
    public const int DefaultItemsInPool = 5;

    [Inject] private DiContainer _diContainer = null!;

    // Scene data.
    public List<Template> ItemPreviewTypes { get; } = new();
    internal int ItemsInPool = DefaultItemsInPool;

    private readonly Dictionary<Match2ItemId, GenericPool<Match2ItemPreview>> _pools = new();

    public IReadOnlyDictionary<Match2ItemId, GenericPool<Match2ItemPreview>> Pools => _pools;

    /// <summary>Makes the pools; a template list whose kinds are not exactly 0 to n-1 is a scene fault and stops here.</summary>
    protected override void Awake()
    {
        foreach (var template in ItemPreviewTypes)
        {
            var pool = new GenericPool<Match2ItemPreview>(_diContainer, template, ItemsInPool, Transform);
            _pools[pool.GetOrigin().TypeId] = pool;
        }
        for (int i = 0; i < ItemPreviewTypes.Count; i++)
            if (!_pools.ContainsKey((Match2ItemId)i))
                throw new InvalidOperationException($"{Name}: the item view templates must carry the kinds 0 to {ItemPreviewTypes.Count - 1}; {(Match2ItemId)i} is missing.");
    }

    /// <summary>A view of the kind, switched on, that knows this factory.</summary>
    public Match2ItemPreview CreateItemPreview(Match2ItemId typeId)
    {
        var view = _pools[typeId].GetObjectFromPool();
        view.Factory = this;
        return view;
    }

    /// <summary>Takes a view back, only when its pool has it in use.</summary>
    public void ReleaseItemPreview(Match2ItemId typeId, Match2ItemPreview itemPreview)
    {
        if (_pools.TryGetValue(typeId, out var pool) && pool.IsObjectExistInPool(itemPreview)) pool.ReleaseObject(itemPreview);
    }
}
