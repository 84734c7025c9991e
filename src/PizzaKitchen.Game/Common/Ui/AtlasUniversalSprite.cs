using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// The atlas kind of <see cref="UniversalSprite"/>: a sprite whose collection is the sprite folder
/// its picture comes from, so <see cref="SetSprite"/> takes any picture of that folder by name.
/// </summary>
public sealed class AtlasUniversalSprite : UniversalSprite
{
    private SpriteCollection? _collection;
    private string? _collectionFolder;

    /// <summary>The sprite it drives (scene data).</summary>
    public SpriteRenderer AtlasSprite { get; set; } = null!;

    /// <summary>The sprite folder it picks from; by default the folder of the sprite's picture.</summary>
    public string? CollectionFolder
    {
        get => _collectionFolder ?? (AtlasSprite?.Sprite is { } s ? SpriteCollection.FolderOf(s.Name) : null);
        set
        {
            _collectionFolder = value;
            _collection = null;
        }
    }

    public SpriteCollection? Collection
    {
        get
        {
            var folder = CollectionFolder;
            if (folder == null) return null;
            if (_collection?.Folder != folder.Trim('/')) _collection = new SpriteCollection(World, folder);
            return _collection;
        }
    }

    public override Color Color
    {
        get => AtlasSprite.Color;
        set => AtlasSprite.Color = value;
    }

    public override Tween? SetColor(Color color, float time, Action? completeCallback = null) =>
        AtlasSpriteExtensions.SetColor(AtlasSprite, color, time, completeCallback);

    public override Tween? SetAlpha(float alpha, float time, Action? completeCallback = null) =>
        AtlasSpriteExtensions.SetAlpha(AtlasSprite, alpha, time, completeCallback);

    /// <summary>Looks the name up in the collection; a name it does not have (id -1) changes nothing.</summary>
    public override void SetSprite(string spriteName)
    {
        var collection = Collection;
        int id = collection?.GetSpriteIdByName(spriteName) ?? -1;
        if (id >= 0) AtlasSprite.Sprite = collection!.GetSprite(id);
    }
}
