using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Utils.Pools;

// Named tables that scene builders fill with per-object values (the delivery ride's obstacle damage).

public sealed class SpriteFloatDictionary : Dictionary<SpriteRenderer, float>;

public sealed class TransformFloatDictionary : Dictionary<Transform, float>;

public sealed class SceneObjectBoolDictionary : Dictionary<GameObject, bool>;
