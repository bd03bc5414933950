namespace Brisvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <param name="Exception">Set when a handler, step or tween threw.</param>
public sealed record LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>The engine log. Safe on any thread; lines written with no app running go nowhere.</summary>
public static class Log
{
    public static void Info(string text) => Write(new LogEntry(LogLevel.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    public static void Exception(Exception failure) => Write(new LogEntry(LogLevel.Error, failure.ToString(), failure));

    /// <summary>Runs an action; a failure is logged and goes no further.</summary>
    public static void Guard(Action? action) => Guard(action, static run => run?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    static void Write(LogEntry entry)
    {
        if (App.CurrentOrNull is { LogEnabled: true } app)
            app.Host.WriteLog(entry);
    }
}

/// <summary>A condition that the player can mend. Its message is one line that says what to do.</summary>
public sealed class SetupException(string message, Exception? cause = null) : Exception(message, cause);
