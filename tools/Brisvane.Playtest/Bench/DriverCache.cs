using System.Diagnostics;

namespace Brisvane.Playtest;

/// <summary>
/// Whether the graphics driver may use the programs that it compiled on earlier runs. A player's first start, and any
/// start after the driver is updated, finds none; a process told to keep none stands in for that.
/// </summary>
sealed record DriverCache(bool Cold)
{
    const string Switch = "MESA_SHADER_CACHE_DISABLE";

    public static DriverCache Warm { get; } = new(false);
    public static DriverCache Empty { get; } = new(true);

    public string Name => Cold ? "cold" : "warm";

    /// <summary>The figures' names in the JSON: the warm ones keep their plain names.</summary>
    public string Key(string figure) => Cold ? $"cold_{figure}" : figure;

    public ProcessStartInfo Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        if (Cold)
            start.Environment[Switch] = "true";
        else
            start.Environment.Remove(Switch);
        return start;
    }
}
