using System.Xml.Linq;

namespace Brisvane.Engine;

/// <summary>
/// The strokes of a picture. Reading SVG takes a hundred times as long as reading what Skia recorded of it, so the build
/// records every built-in picture, and the SVG is read only where there is no recording.
/// </summary>
/// <param name="recording">Where the recording is, if there is one.</param>
sealed class Drawing(Func<XElement> svg, string? recording = null)
{
    public SKPicture Load() =>
        (File.Exists(recording) ? SKPicture.Deserialize(File.ReadAllBytes(recording)) : null) ?? Parse();

    public void Record(string file)
    {
        using var picture = Parse();
        using var data = picture.Serialize();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data.AsSpan());
    }

    SKPicture Parse()
    {
        using var parsed = Svg.Skia.SKSvg.CreateFromSvg(svg().ToString(SaveOptions.DisableFormatting));
        var picture = parsed.Picture ?? throw new InvalidDataException("The picture cannot be drawn.");

        // A picture of our own, as the parser's goes with it.
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect));
        return recorder.EndRecording();
    }
}
