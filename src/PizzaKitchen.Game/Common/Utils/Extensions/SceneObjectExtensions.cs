using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

public static class SceneObjectExtensions
{
    /// <summary>Sets the layer of the object, then of every descendant, depth first in child order.</summary>
    public static void SetLayerRecursively(this GameObject go, int layerId)
    {
        go.Layer = layerId;
        foreach (var child in go.Transform.Children) child.GameObject.SetLayerRecursively(layerId);
    }

    /// <summary>Looks the layer up in <see cref="Layers"/>; an unknown name changes nothing and is logged.</summary>
    public static void SetLayerRecursively(this GameObject go, string layerName)
    {
        int layer = Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            go.World.Log.Warning($"No layer named '{layerName}'; {go.Name} keeps its layer.");
            return;
        }
        go.SetLayerRecursively(layer);
    }
}
