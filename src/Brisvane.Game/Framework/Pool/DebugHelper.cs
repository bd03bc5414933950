/*
 * Filters and formats log lines. Report and the short Assert overloads end in the Assert that
 * takes a condition and a format, which writes through CustomLog; that drops the line while enable
 * is off or there is no current App.
 */
using System.Globalization;

namespace Brisvane.Game.Framework.Pool;

/// <summary>The log of the socket stacks. It is safe on any thread and never fails its caller.</summary>
public static class DebugHelper
{
    const string NoDetail = "<color=#cc0000>no assert detail, stacktrace is:\n{0}</color>";

    public static ref bool enable => ref ClassWide<Switch>.Value.On;

    public static void CustomLog(string text, params object?[]? parameters)
    {
        if (enable && App.CurrentOrNull is { } app && Filled(text, parameters) is { } line)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0:HH:mm:ss}] {1}", app.LocalNow, line));
    }

    public static void Assert() => Assert(false);

    /// <summary>
    /// There is no condition here: the value is only the text, and the assert counts as failed.
    /// </summary>
    public static void Assert(object? value) => Assert(value?.ToString());

    public static void Assert(string? format, params object?[]? parameters) => Assert(false, format, parameters);

    public static void Assert(bool condition) => Assert(condition, null);

    public static void Assert(bool condition, string? format, params object?[]? parameters)
    {
        if (!enable || condition)
            return;
        if (string.IsNullOrEmpty(format))
            format = string.Format(NoDetail, Environment.StackTrace);
        // The text is already filled in, so it goes on without parameters and its braces are not
        // parsed again. Null means that the format did not fit its parameters.
        if (Filled(format, parameters) is { } text)
            CustomLog("Assert: " + text);
        else
            Log.Error("Assert failed!");
    }

    internal static void Report(Exception failure) => Assert($"{failure.Message} {failure.StackTrace}");

    static string? Filled(string text, object?[]? parameters)
    {
        try
        {
            // Without parameters the text is returned untouched, so an exception message
            // containing braces survives.
            return parameters is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, parameters) : text;
        }
        catch (Exception)
        {
            return null;
        }
    }

    sealed class Switch
    {
        public bool On = true;
    }
}
