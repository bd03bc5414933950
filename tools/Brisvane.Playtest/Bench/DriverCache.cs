using System.Diagnostics;

namespace Brisvane.Playtest;

/// <summary>
/// Whether the graphics driver finds the programs that it compiled on earlier runs. A player's first start, and any
/// start after the driver is updated, finds none: the driver keeps what it compiles, but has kept nothing yet. A cold
/// process is given a folder of its own for them, empty.
/// </summary>
sealed record DriverCache(bool Cold)
{
    const string Folder = "MESA_SHADER_CACHE_DIR";
    const string Switch = "MESA_SHADER_CACHE_DISABLE";

    static readonly string Folders = Path.Combine(Path.GetTempPath(), $"brisvane-bench-{Environment.ProcessId}");

    public static DriverCache Warm { get; } = new(false);
    public static DriverCache Empty { get; } = new(true);

    public string Name => Cold ? "cold" : "warm";

    /// <summary>The figures' names in the JSON: the warm ones keep their plain names.</summary>
    public string Key(string figure) => Cold ? $"cold_{figure}" : figure;

    public ProcessStartInfo Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment.Remove(Switch);
        if (Cold)
            start.Environment[Folder] = Directory
                .CreateDirectory(Path.Combine(Folders, Guid.NewGuid().ToString("N")))
                .FullName;
        else
            start.Environment.Remove(Folder);
        return start;
    }

    /// <summary>Deletes the folders that cold processes were given.</summary>
    public static void Clear()
    {
        if (Directory.Exists(Folders))
            Directory.Delete(Folders, recursive: true);
    }
}
