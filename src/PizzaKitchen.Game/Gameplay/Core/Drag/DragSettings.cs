using System.Numerics;
using Newtonsoft.Json;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// The tuning of a drag item, read from JSON by field name (unknown keys ignored). Sizes are scales
/// (x, y, 1); 2-float values are written <c>{"x":..,"y":..}</c>; eases by the names of <see cref="Ease"/>,
/// and an unset ease (null) plays the tweens' default. The record's own values are zero and false.
/// </summary>
public sealed class DragSettings
{
    /// <summary>Item scale when resting and at the end of the flight home.</summary>
    [JsonConverter(typeof(XyVectorConverter))] public Vector2 IconSize;
    /// <summary>Kept for the configuration files; nothing reads it.</summary>
    [JsonConverter(typeof(XyVectorConverter))] public Vector2 IconOffset;
    /// <summary>Seconds of the flight home (move and scale).</summary>
    public float TimeHoldToIcon;
    public Ease? EaseToIcon;
    /// <summary>Item scale while dragged; the install scale unless <see cref="TargetSizeFromTarget"/>.</summary>
    [JsonConverter(typeof(XyVectorConverter))] public Vector2 HoldSize;
    /// <summary>World units from the finger to the cursor.</summary>
    [JsonConverter(typeof(XyVectorConverter))] public Vector2 HoldOffset;
    /// <summary>Seconds of the glide to the finger, the growth to <see cref="HoldSize"/> and the install scaling.</summary>
    public float TimeIconToHold;
    public Ease? EaseToHold;
    /// <summary>Kept for the configuration files; nothing reads it.</summary>
    [JsonConverter(typeof(XyVectorConverter))] public Vector2 TargetSize;
    public bool TargetSizeFromTarget;
    /// <summary>World units: the radius of the target test.</summary>
    public float CompareDistance;
    public bool FittingEnabled;
    public bool InstallFromFlying;
    public bool ThrowEnabled;
    /// <summary>Cursor depth relative to the item's root.</summary>
    public float HoldZOffset;
    public bool InstallByClick;

    public DragSettings Clone() => (DragSettings)MemberwiseClone();
}
