using System.Collections.Concurrent;
using System.Xml;

namespace Brisvane.Engine;

public sealed partial class ResourceLibrary
{
    const string RecordingExtension = ".skp";

    /// <summary>
    /// Records the pictures and the figures' parts that have changed, into a folder that is later laid over this one.
    /// </summary>
    /// <returns>The pictures that cannot be read.</returns>
    public IEnumerable<(string File, string Reason)> RecordPictures(string outputFolder)
    {
        var sources = Paths.Where(path => path.EndsWith(".svg")).ToLookup(IsMotif, path => Path.Combine(Folder, path));
        var motifsChanged = sources[true].Select(File.GetLastWriteTimeUtc).DefaultIfEmpty().Max();
        ConcurrentBag<(string, string)> unreadable = [];
        Parallel.ForEach(
            sources[false],
            file =>
            {
                var recorded = File.GetLastWriteTimeUtc(RecordingOf(file, outputFolder));
                try
                {
                    if (recorded < motifsChanged || recorded < File.GetLastWriteTimeUtc(file))
                        Record(file, outputFolder);
                }
                catch (Exception fault) when (fault is XmlException or InvalidDataException or FormatException)
                {
                    unreadable.Add((file, fault.Message));
                }
            }
        );
        return unreadable.Order();
    }

    // The whole picture comes last, as its date stands for the parts too.
    void Record(string file, string outputFolder)
    {
        if (ReadRig(file) is var rig && rig.PartNames.Any())
            foreach (var (place, part) in rig.Parts.Index())
                part.Sprite.Drawing.Record(RecordingOf(file, outputFolder, place));
        ReadSprite(file).Drawing.Record(RecordingOf(file, outputFolder));
    }

    string RecordingOf(string file, string root, int? part = null) =>
        Path.ChangeExtension(
            Path.Combine(root, Path.GetRelativePath(Folder, file)),
            part is null ? RecordingExtension : $".{part}{RecordingExtension}"
        );
}
