/*
 * Carries one logged message, unescaped, from EngineLog.Write to its sinks and listeners.
 */
namespace PizzaKitchen.Engine.Diagnostics;

public readonly record struct LogEntry(DateTime Time, LogLevel Level, string Message, Exception? Exception);
