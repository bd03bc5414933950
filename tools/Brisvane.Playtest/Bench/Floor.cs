using System.Diagnostics;
using SkiaSharp;

namespace Brisvane.Playtest;

/// <summary>The least that any game on these libraries costs: a bare window with one full-screen picture.</summary>
static class Floor
{
    public const string Command = "floor";

    const int Frames = 30;

    /// <summary>Prints a line at its first frame; at its last, its median frame in milliseconds and its resident megabytes.</summary>
    public static void Run(TextWriter output)
    {
        using var window = Bench.OpenWindow();
        using var picture = FirstScene.Resources.Sprite("Project/Textures/title_backdrop")!.ToImage();
        List<double> frames = [];
        for (int frame = 0; frame < Frames; frame++)
        {
            long began = Stopwatch.GetTimestamp();
            window.BeginFrame().DrawImage(picture, 0, 0, SKSamplingOptions.Default);
            window.EndFrame();
            if (frame == 0)
                output.WriteLine(Command);
            else
                frames.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        output.WriteLine(FormattableString.Invariant($"{frames.Percentile(50)} {Bench.ResidentMegabytes}"));
    }
}
