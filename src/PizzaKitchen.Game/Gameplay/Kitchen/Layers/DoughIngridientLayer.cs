namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>
/// The dough bowl's layers: each egg asked for shows the next egg layer (first, second, then the
/// third for every later egg). A bowl with fewer egg layers keeps showing its last one.
/// </summary>
public class DoughIngridientLayer : IngridientLayersHolder
{
    /// <summary>Eggs past this index all show the layer at it.</summary>
    public const int LastEggIndex = 2;

    private int _eggsCounter;

    /// <summary>Eggs go through the egg layers in template order; any other id is the base lookup.</summary>
    public override IngridientLayer? GetLayer(IngridientId id)
    {
        if (id != IngridientId.Eggs) return base.GetLayer(id);
        var eggs = IngridientLayers.FindAll(l => l.IngridientId == IngridientId.Eggs);
        var k = _eggsCounter++;
        return eggs.Count == 0 ? null : eggs[Math.Min(k, Math.Min(LastEggIndex, eggs.Count - 1))];
    }
}
