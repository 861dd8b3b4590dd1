using System.Collections.Concurrent;

namespace CrudeTower.Engine.Diagnostics;

/// <summary>
/// The one logging entry point. Lines go to every registered sink; with none registered
/// they go to standard error, so a failure is never silent.
/// </summary>
public static class Log
{
    private static readonly ConcurrentDictionary<ILogSink, byte> Sinks = new();

    public static void AddSink(ILogSink sink) => Sinks[sink] = 0;

    public static void RemoveSink(ILogSink sink) => Sinks.TryRemove(sink, out _);

    public static void Info(string category, string message) => Write(LogLevel.Info, category, message);

    public static void Warning(string category, string message) => Write(LogLevel.Warning, category, message);

    public static void Error(string category, string message) => Write(LogLevel.Error, category, message);

    public static void Error(string category, string message, Exception exception) =>
        Write(LogLevel.Error, category, $"{message}: {exception.GetType().Name}: {exception.Message}");

    public static void Write(LogLevel level, string category, string message)
    {
        if (Sinks.IsEmpty)
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"[{level}] {category}: {message}");
            return;
        }

        foreach (var sink in Sinks.Keys)
            sink.Write(level, category, message);
    }
}
