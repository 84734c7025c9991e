/*
 * Ranks severity by declaration order, which minimum-level filters and the Errors list compare.
 */
namespace PizzaKitchen.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
