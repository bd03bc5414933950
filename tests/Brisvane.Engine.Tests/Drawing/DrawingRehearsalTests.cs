/*
 * Checks that a DrawingRehearsal draws the picture kinds it is given and can be cut up in two
 * ways: over frames, by calling Perform until IsOver, or over several renderers, by PerformShare.
 * The tests compare the rehearsal's Count with the frames or acts used, and its kinds with the
 * PictureKinds that a renderer has gathered. KindLines feeds both the single-kind test and the
 * share tests, so a line added there is checked for parsing, for drawing and for falling into one
 * share.
 */
using SkiaSharp;

namespace Brisvane.Engine.Tests;

public sealed class DrawingRehearsalTests : IDisposable
{
    readonly Stage stage = new(
        (
            "level.sksl",
            "uniform shader image; uniform float level; half4 main(float2 p) { return half4(0, level, 0, 1) * image.eval(p).a; }"
        )
    );

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Each line is compared with what ToString writes after parsing, so the words must stand in
    /// the order that ToString uses. The name after material= has to match a shader file given to
    /// the stage above.
    /// </summary>
    static readonly string[] KindLines =
    [
        "Src",
        "Src tinted",
        "SrcOver",
        "SrcOver faded",
        "SrcOver tinted sliced one-level",
        "Src sliced one-level",
        "SrcOver tinted turned smaller",
        "Plus faded turned",
        "SrcOver smaller material=level",
        "SrcOver faded turned swept",
        "Plus tinted smaller",
        "SrcOver tinted faded turned",
        "SrcOver smaller copies",
        "Plus smaller copies",
        "Src aligned one-level",
        "SrcOver faded aligned pow2-wide",
        "SrcOver tinted pow2-tall",
        "SrcOver tinted faded smaller pow2-wide pow2-tall",
        "Src one-level pow2-wide",
        "SrcOver material=level pow2-wide pow2-tall",
        "Plus smaller copies pow2-wide pow2-tall",
    ];

    public static TheoryData<string> Kinds => new(KindLines);

    // The rehearsal is worth only as much as its pictures are of the kinds that the screens draw.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_listed_kind_is_drawn_as_that_kind(string line)
    {
        var kind = PictureKind.Parse(line);
        using var renderer = new Renderer(stage.App);
        var rehearsal = new DrawingRehearsal([kind], stage.App.Resources.Materials());

        using var surface = SKSurface.Create(new SKImageInfo(256, 256));

        // The listed kinds come first, one act each; text, clips and masks follow.
        rehearsal.Perform(renderer, surface.Canvas, TimeSpan.Zero);

        Assert.Equal([kind], renderer.PictureKinds);
        Assert.Equal(line, kind.ToString());
    }

    [Fact]
    public void The_acts_are_spread_over_frames_and_end()
    {
        PictureKind[] kinds = [PictureKind.Parse("Src"), PictureKind.Parse("SrcOver turned")];
        using var renderer = new Renderer(stage.App);
        var rehearsal = new DrawingRehearsal(kinds, []);
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));

        // With no time allowed a call still performs one act and no more, so the number of calls
        // must equal Count.
        int frames = 0;
        for (; !rehearsal.IsOver; frames++)
            rehearsal.Perform(renderer, surface.Canvas, TimeSpan.Zero);

        Assert.Equal(rehearsal.Count, frames);
    }

    [Fact]
    public void A_kind_that_the_renderer_has_drawn_already_takes_no_frame()
    {
        using var renderer = new Renderer(stage.App);
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        // One call leaves Src among this renderer's drawn kinds. The second rehearsal has to use
        // the same renderer, as that is where it learns what to skip; Count still includes the
        // skipped act, hence the minus one below.
        new DrawingRehearsal([PictureKind.Parse("Src")], []).Perform(renderer, surface.Canvas, TimeSpan.Zero);

        var rehearsal = new DrawingRehearsal([PictureKind.Parse("Src"), PictureKind.Parse("SrcOver turned")], []);
        int frames = 0;
        for (; !rehearsal.IsOver; frames++)
            rehearsal.Perform(renderer, surface.Canvas, TimeSpan.Zero);

        Assert.Equal(rehearsal.Count - 1, frames);
    }

    // Cards beside the window's each draw a share, side by side: together, every act once.
    [Fact]
    public void The_shares_drawn_side_by_side_are_every_act_once()
    {
        PictureKind[] kinds = [.. KindLines.Select(PictureKind.Parse)];
        const int Shares = 3;
        var rehearsal = new DrawingRehearsal(kinds, stage.App.Resources.Materials());
        // There is one renderer and one surface per share because the three run at the same time,
        // while the rehearsal itself is shared between the threads.
        var renderers = Enumerable.Range(0, Shares).Select(_ => Renderer.BesideWindow(stage.App)).ToArray();

        Parallel.For(
            0,
            Shares,
            share =>
            {
                using var surface = SKSurface.Create(new SKImageInfo(256, 256));
                rehearsal.PerformShare(renderers[share], surface.Canvas, share, Shares);
            }
        );

        // Each listed kind is one act, in one share; the text, clips and masks draw what the whole rehearsal does.
        Assert.All(kinds, kind => Assert.Single(renderers, renderer => renderer.PictureKinds.Contains(kind)));
        // An unlimited budget performs the whole rehearsal in one call. Sets are compared because
        // the shares may repeat a kind and gather them in another order.
        using var alone = new Renderer(stage.App);
        using (var surface = SKSurface.Create(new SKImageInfo(256, 256)))
            new DrawingRehearsal(kinds, stage.App.Resources.Materials()).Perform(
                alone,
                surface.Canvas,
                TimeSpan.MaxValue
            );
        Assert.Equal(
            alone.PictureKinds.ToHashSet(),
            renderers.SelectMany(renderer => renderer.PictureKinds).ToHashSet()
        );
        // Three shares are numbered 0 to 2, so 3 is refused, and before the null canvas matters.
        Assert.Throws<ArgumentOutOfRangeException>(() => rehearsal.PerformShare(renderers[0], null!, Shares, Shares));
        foreach (var renderer in renderers)
            renderer.Dispose();
    }

    // A card still drawing as the game closes ends with the act under way.
    [Fact]
    public void A_share_that_is_stopped_draws_no_further_act()
    {
        var rehearsal = new DrawingRehearsal(KindLines.Select(PictureKind.Parse), stage.App.Resources.Materials());
        using var renderer = Renderer.BesideWindow(stage.App);
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        using var stop = new CancellationTokenSource();
        stop.Cancel();

        // The stopped call must also leave the rehearsal unspent: the same share, run again
        // without the token, returns all Count acts.
        Assert.Empty(rehearsal.PerformShare(renderer, surface.Canvas, 0, 1, stop.Token));
        Assert.Empty(renderer.PictureKinds);
        Assert.Equal(rehearsal.Count, rehearsal.PerformShare(renderer, surface.Canvas, 0, 1).Length);
    }

    /// <summary>
    /// Covers a line with no blend mode in front, and lines whose extra word is not one that Parse
    /// knows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("tinted")]
    [InlineData("SrcOver shiny")]
    [InlineData("SrcOver grey")]
    public void A_line_that_is_no_kind_is_refused(string line) =>
        Assert.Throws<FormatException>(() => PictureKind.Parse(line));
}
