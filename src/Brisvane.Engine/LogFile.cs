using System.Text;

namespace Brisvane.Engine;

/// <summary>Keeps the engine log of one process in the data folder, and repeats its warnings and errors on a console.</summary>
public sealed class LogFile(string folder, TextWriter console) : IDisposable
{
    public const string FileName = "engine.log";

    readonly Lock gate = new();
    FileStream? file;

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (entry.Level != LogLevel.Info)
                console.WriteLine(entry.Text);
            try
            {
                // Opened late, so that a second copy which is turned away leaves the first one's log alone.
                file ??= new FileStream(
                    Path.Combine(folder, FileName),
                    FileMode.Create,
                    FileAccess.Write,
                    FileShare.Read,
                    bufferSize: 0
                );
                file.Write(Encoding.UTF8.GetBytes($"[{entry.Level}] {entry.Text}{Environment.NewLine}"));
            }
            catch (Exception failure)
                when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A log that cannot be written must not stop the game.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            file?.Dispose();
    }
}
