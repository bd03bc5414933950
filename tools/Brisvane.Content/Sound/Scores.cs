/*
 * Keeps the WAV files in step with the YAML scores, working from paths relative to the current
 * directory. The public Render pairs each score with its sound, deletes sounds without a score,
 * and renders the outdated ones in parallel through the private Render, which returns a Fault for
 * a faulty score and null otherwise.
 */
using YamlDotNet.Core;

namespace Brisvane.Content;

/// <summary>Renders assets/scores/bgm/ and assets/scores/sound/ into the WAV files that the game loads.</summary>
static class Scores
{
    const string Folder = "assets/scores";
    const string Code = "tools/Brisvane.Content/Sound";

    /// <summary>Renders the scores that are newer than their sound, and removes sounds that have lost their score.</summary>
    public static List<Fault> Render(string outputFolder)
    {
        string target = Directory.CreateDirectory(Path.Combine(outputFolder, "Project")).FullName;
        var waves = Directory
            .GetFiles(Folder, "*.yaml", SearchOption.AllDirectories)
            .ToDictionary(
                score => score,
                score => Path.Combine(target, Path.ChangeExtension(Path.GetRelativePath(Folder, score), ".wav"))
            );
        foreach (string orphan in Directory.GetFiles(target, "*.wav", SearchOption.AllDirectories).Except(waves.Values))
            File.Delete(orphan);

        // A change to a file directly in this folder makes older sounds outdated. A missing sound
        // counts as outdated too, because its write time is reported as the year 1601.
        var codeChanged = Directory.GetFiles(Code).Max(File.GetLastWriteTimeUtc);
        return
        [
            .. waves
                .Where(pair =>
                    File.GetLastWriteTimeUtc(pair.Value) is var made
                    && (made < codeChanged || made < File.GetLastWriteTimeUtc(pair.Key))
                )
                .AsParallel()
                .Select(pair => Render(pair.Key, pair.Value))
                .OfType<Fault>(),
        ];
    }

    static Fault? Render(string scoreFile, string waveFile)
    {
        try
        {
            var performance = new Performance(Score.Parse(File.ReadAllText(scoreFile)));
            Directory.CreateDirectory(Path.GetDirectoryName(waveFile)!);
            // WriteWave closes the stream, which lets the file be moved. Writing under another
            // name keeps an interrupted render from leaving a partial sound that looks up to date.
            performance.WriteWave(File.Create(waveFile + ".tmp"));
            File.Move(waveFile + ".tmp", waveFile, overwrite: true);
            return null;
        }
        catch (Exception fault) when (fault is FormatException or YamlException)
        {
            return new Fault(scoreFile, fault.Message);
        }
    }
}
