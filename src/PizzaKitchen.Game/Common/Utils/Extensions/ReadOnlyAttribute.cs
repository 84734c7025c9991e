namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>Marks a field that tools show but do not let anyone edit.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
