/*
 * Draws small scenes on a Stage and checks single pixels, whole snapshots or the kinds of picture
 * that a renderer reports. A test shows nodes and reads colours with ColorAt, whose origin is the
 * middle of the screen with y pointing up, so a 100 by 100 picture at rest spans -50 to 50; black
 * is the empty background. The pictures, the shader and the puppet are source text in the stage
 * field, and the expected numbers follow from their shapes, so a change to one of them can upset
 * several tests.
 */
using SkiaSharp;
using static Brisvane.Engine.Tests.Stage;

namespace Brisvane.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// The opening tag is left unclosed so that a file can add attributes such as data-slice before
    /// its own closing bracket.
    /// </summary>
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" """;

    /// <summary>
    /// Pictures that use #all take the rectangle from the shared motif file. White.svg lies in a
    /// subfolder and has a capital, yet is asked for as ART/white, so the lookup must allow for
    /// both.
    /// </summary>
    readonly Stage stage = new(
        ("motifs/shared.svg", Svg + """><rect id="all" width="100" height="100"/></svg>"""),
        ("art/deep/White.svg", Svg + """><use href="#all" fill="#fff"/></svg>"""),
        ("art/disc.svg", Svg + """><circle cx="50" cy="50" r="50" fill="#f00"/></svg>"""),
        ("art/left.svg", Svg + """><rect width="50" height="100" fill="#f00"/></svg>"""),
        (
            "art/tile.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="128" height="64"><rect width="128" height="64"/></svg>"""
        ),
        (
            "art/band.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="1100" height="20"><rect width="1100" height="20"/></svg>"""
        ),
        (
            "art/frame.svg",
            Svg
                + """data-slice="10 10 10 10"><use href="#all" fill="#f00"/><rect x="10" y="10" width="80" height="80" fill="#00f"/></svg>"""
        ),
        (
            "level.sksl",
            "uniform shader image; uniform float level; half4 main(float2 p) { return half4(0, level, 0, 1) * image.eval(p).a; }"
        ),
        (
            "puppet.svg",
            Svg
                + """
                ><g data-part="body"/><g data-part="hand" data-parent="body" data-skin="gloved"><rect width="20" height="20" fill="#f00"/></g>
                <metadata><motion name="wave" seconds="1"><track part="body" x="0 80"/></motion></metadata></svg>
                """
        )
    );

    public void Dispose() => stage.Dispose();

    [Fact]
    public void What_lies_behind_an_eclipsing_node_is_drawn_only_while_that_node_is_hidden()
    {
        stage.Show(Art("white", new Color(1, 0, 0)));
        var cover = stage.Show(Box("cover").Also(node => node.Eclipses = true));
        Assert.Equal(0, stage.ColorAt(0, 0).Red);

        cover.Hide();
        Assert.Equal(255, stage.ColorAt(0, 0).Red);
    }

    [Theory]
    [InlineData("white", 1, 2000, false)]
    [InlineData("white", 0.5f, 2000, true)]
    [InlineData("white", 1, 700, true)]
    [InlineData("disc", 1, 2000, true)]
    public void Only_an_opaque_picture_over_the_whole_screen_spares_drawing_what_is_behind(
        string picture,
        float opacity,
        float width,
        bool drawn
    )
    {
        // Noted paints nothing and records being asked to draw. The blue picture in front gives
        // the same pixel in all four cases, so the flag is what shows whether the hidden drawing
        // was skipped.
        var behind = new Noted();
        stage.Show(Box("behind").Has(behind));
        stage.Show(Box("screen").Faded(opacity).With(Art(picture, Color.White).Sized(width, 2000)));
        stage.Show(Art("white", new Color(0, 0, 1)));

        Assert.Equal(SKColors.Blue, stage.ColorAt(0, 0));
        Assert.Equal(drawn, behind.Drawn);
    }

    [Fact]
    public void A_recorded_picture_looks_like_its_drawing_and_is_recorded_anew_when_a_motif_changes()
    {
        string folder = stage.App.Resources.Folder;
        string motifs = Path.Combine(folder, "motifs/shared.svg");
        byte[] whole = Pixels();
        Assert.Empty(stage.App.Resources.RecordPictures(folder));

        File.WriteAllText(motifs, Svg + """><rect id="all" width="50" height="100"/></svg>""");
        // Dated a minute ahead so that the motif counts as newer than the recording even if both
        // were written within one clock tick. Until RecordPictures runs again, the old recording
        // is still what gets drawn.
        File.SetLastWriteTimeUtc(motifs, DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(whole, Pixels());

        Assert.Empty(new ResourceLibrary(folder).RecordPictures(folder));
        Assert.NotEqual(whole, Pixels());

        byte[] Pixels()
        {
            using var image = new ResourceLibrary(folder).Sprite("art/white")!.ToImage(scale: 5);
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Bytes;
        }
    }

    /// <summary>
    /// The red half of left.svg spans x from -50 to 0. A scale of -1 moves it to 0 to 50, and -2 to
    /// 0 to 100, so 60 is red and -60 is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -25, 25)]
    [InlineData(-1, 1, 25, -25)]
    [InlineData(-2, -2, 60, -60)]
    public void A_negative_scale_mirrors_a_picture(float x, float y, float redAt, float blackAt)
    {
        stage.Show(Art("left", Color.White).Also(node => node.Scale = new Vector2(x, y)));
        Assert.Equal((SKColors.Red, SKColors.Black), (stage.ColorAt(redAt, 10), stage.ColorAt(blackAt, 10)));
    }

    [Fact]
    public void A_picture_scaled_to_nothing_is_not_drawn_and_comes_back_when_scaled_again()
    {
        var node = stage.Show(Art("white").Also(node => node.Scale = new Vector2(0, 1)));
        Assert.Equal(SKColors.Black, stage.ColorAt(0, 0));
        node.Scale = Vector2.One;
        Assert.Equal(SKColors.White, stage.ColorAt(0, 0));
    }

    [Fact]
    public void A_text_reveals_its_first_characters_where_they_will_stay_in_their_tagged_colours()
    {
        // Characters of 60 start from the left edge at -150, so the cells sampled begin at -150,
        // -90 and -30. The colour tags do not count as characters: 3 visible means two red and one
        // white.
        var label = stage
            .Show(Box("text", 300, 60))
            .Add(
                new Label
                {
                    Text = "<color=#FF0000>一一</color>一一",
                    FontSize = 60,
                    Align = Anchor.Left,
                    VisibleCharacters = 1,
                }
            );
        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Black], Ink());
        label.VisibleCharacters = 3;
        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.White], Ink());

        // The brightest pixel along the stroke of 一 in each of the first three characters' places.
        SKColor[] Ink() =>
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(cell =>
                        Enumerable
                            .Range(5, 50)
                            .Select(x => stage.ColorAt(-150 + 60 * cell + x, 0))
                            .MaxBy(pixel => pixel.Red)
                    ),
            ];
    }

    [Fact]
    public void Later_siblings_and_higher_layers_are_in_front_and_opacity_is_inherited()
    {
        var red = stage.Show(Art("white", new Color(1, 0, 0)));
        stage.Show(Box("group").Faded(0.5f).With(Art("white", new Color(0, 0, 1))));
        Assert.InRange(stage.ColorAt(0, 0).Blue, 126, 129);

        red.SortingOrder = 1;
        Assert.Equal(SKColors.Red, stage.ColorAt(0, 0));
    }

    /// <summary>
    /// A quarter from the left covers x from -50 to -25, so -40 is filled and -10 is not. The
    /// radial fill starts at the top and runs clockwise: a quarter ends at the right, three
    /// quarters at the left. The points 2 units off an axis pin down where it starts and ends.
    /// </summary>
    [Theory]
    [InlineData(FillKind.FromLeft, 0.25f, -40, 0, -10, 0)]
    [InlineData(FillKind.FromBottom, 0.25f, 0, -40, 0, -10)]
    [InlineData(FillKind.Radial, 0.25f, 30, 30, 30, -30)]
    [InlineData(FillKind.Radial, 0.25f, 2, 40, -2, 40)]
    [InlineData(FillKind.Radial, 0.75f, -30, -30, -30, 30)]
    [InlineData(FillKind.Radial, 0.75f, -40, -2, -40, 2)]
    public void A_fill_draws_only_its_share(FillKind kind, float fill, float inX, float inY, float outX, float outY)
    {
        stage.Show(Art("white").Tune<Picture>(picture => (picture.FillKind, picture.Fill) = (kind, fill)));
        Assert.Equal((SKColors.White, SKColors.Black), (stage.ColorAt(inX, inY), stage.ColorAt(outX, outY)));
    }

    [Fact]
    public void A_mesh_fills_its_triangles_follows_a_redraw_and_stays_sharp_when_scaled_up()
    {
        var wedge = new Wedge();
        var node = stage.Show(Box("wedge").Has(wedge));
        Assert.Equal((SKColors.Red, SKColors.Black), (stage.ColorAt(-40, -30), stage.ColorAt(40, -30)));

        wedge.Color = new Color(0, 0, 1);
        // The mesh was built with the old colour, so the change stays unseen until Redraw has it
        // built again.
        Assert.Equal(SKColors.Red, stage.ColorAt(-40, -30));
        wedge.Redraw();
        Assert.Equal(SKColors.Blue, stage.ColorAt(-40, -30));

        // Across the slanting edge, three times as large: a pixel of blur, as when drawn at its own size.
        node.Scale = new Vector2(3);
        // Samples every half unit along x = y, from -10 to 9.5, crossing the edge at 0. Stretching
        // a mesh drawn at its own size would spread the blur over about three times as many
        // samples.
        int blurred = Enumerable
            .Range(-20, 40)
            .Count(step => stage.ColorAt(step / 2f, step / 2f) is { Blue: > 10 and < 245 });
        Assert.InRange(blurred, 1, 3);
    }

    sealed class Wedge : MeshGraphic
    {
        public Wedge() => Color = new Color(1, 0, 0);

        /// <summary>
        /// The slanting edge runs from (-50, 50) to (50, -50), so points with x + y below 0 are
        /// inside: (-40, -30) is, (40, -30) is not.
        /// </summary>
        protected override void Build(Mesh mesh) => mesh.AddTriangle(new(-50, -50), new(-50, 50), new(50, -50), Color);
    }

    // The graphics driver compiles anew for each of these, so the rehearsal has to tell them apart as the screens do.
    [Theory]
    [InlineData("white", 100, 100, 0, "Src aligned")]
    [InlineData("white", 100, 100, 0.003f, "Src aligned")]
    [InlineData("white", 100, 100, 0.25f, "Src")]
    [InlineData("white", 102, 100, 0, "Src")]
    [InlineData("disc", 100, 100, 0, "SrcOver aligned")]
    [InlineData("tile", 128, 64, 0, "Src aligned pow2-wide pow2-tall")]
    [InlineData("tile", 128, 64, 0.5f, "Src pow2-wide pow2-tall")]
    [InlineData("band", 1100, 20, 0, "Src aligned one-level")]
    [InlineData("frame", 300, 100, 0, "Src sliced one-level")]
    public void A_picture_is_of_the_kind_that_its_pixels_and_its_place_make_it(
        string picture,
        float width,
        float height,
        float offset,
        string kind
    )
    {
        // The sizes and the surface are even, so a centred picture's edges fall on whole pixels.
        // An offset of 0.003 still counts as aligned, 0.25 does not. At 102 wide the edges are
        // whole too, but the picture is scaled, which also costs it aligned. White has no clear
        // pixels and gets Src; disc has clear corners and gets SrcOver.
        stage.Show(Art(picture).Sized(width, height).At(offset, offset));
        using var renderer = new Renderer(stage.App);
        using var surface = SKSurface.Create(new SKImageInfo(750, 1334));
        renderer.Draw(surface.Canvas, Vector2.Zero);
        Assert.Equal([kind], renderer.PictureKinds.Select(drawn => drawn.ToString()));
    }

    // A mesh's filling is made in memory and taken by the card as it is: a kind that the rehearsal must know too.
    [Theory]
    [InlineData(0, 1, "SrcOver aligned one-level")]
    [InlineData(0.25f, 1, "SrcOver one-level")]
    [InlineData(0.25f, 0.5f, "SrcOver faded one-level")]
    public void A_mesh_is_drawn_as_a_picture_of_a_kind(float offset, float opacity, string kind)
    {
        stage.Show(new Node("wedge").Sized(100, 100).At(offset, offset).Faded(opacity).Has(new Wedge()));
        using var renderer = new Renderer(stage.App);
        using var surface = SKSurface.Create(new SKImageInfo(750, 1334));
        renderer.Draw(surface.Canvas, Vector2.Zero);
        Assert.Equal([kind], renderer.PictureKinds.Select(drawn => drawn.ToString()));
    }

    [Fact]
    public void A_picture_set_on_whole_pixels_looks_as_it_would_a_rounding_away()
    {
        // A disc serves here because its curved edge is made of partly covered pixels, which
        // change with a shift of 0.3 but must stay the same, byte for byte, at 0.003.
        var disc = stage.Show(Art("disc").At(0.003f, 0.003f));
        using var near = SKBitmap.FromImage(Renderer.Snapshot(stage.App));
        disc.Position = new Vector2(0.3f, 0.3f);
        using var off = SKBitmap.FromImage(Renderer.Snapshot(stage.App));
        disc.Position = Vector2.Zero;
        using var on = SKBitmap.FromImage(Renderer.Snapshot(stage.App));

        Assert.Equal(on.Bytes, near.Bytes);
        Assert.NotEqual(on.Bytes, off.Bytes);
    }

    [Fact]
    public void A_sliced_picture_keeps_its_border_at_any_size()
    {
        // The picture spans -300 to 300 and its red border stays 10 wide, so 295 is border and 280
        // is centre. Stretched sixfold, the border would reach in to 240 and turn 280 red.
        stage.Show(Art("frame").Sized(600, 100));
        Assert.Equal((SKColors.Red, SKColors.Blue), (stage.ColorAt(295, 0), stage.ColorAt(280, 0)));
    }

    [Fact]
    public void A_padded_soft_clip_fades_its_children_out_towards_its_edge()
    {
        // The padding pulls the edge in from 50 to 40. Softness works across x alone, fading from
        // 20 to 40, so x = 30 is about half lit while y = 38 is still fully white.
        stage.Show(Box("clip").Has(new RectClip { Padding = 10, Softness = new Vector2(20, 0) }).With(Art("white")));
        Assert.Equal((SKColors.White, SKColors.Black), (stage.ColorAt(0, 38), stage.ColorAt(45, 0)));
        Assert.InRange(stage.ColorAt(30, 0).Red, 110, 140);
    }

    [Fact]
    public void A_picture_mask_shows_a_shaded_child_in_its_own_shape()
    {
        // At level 1 the shader returns pure green times the picture's alpha. The point (45, 45)
        // is about 64 from the middle, inside the white square but outside the disc's radius of
        // 50, so the mask must cut it off.
        var material = stage.App.Resources.Material("level")!;
        material["level"] = 1;
        stage.Show(
            Art("disc")
                .Has(new PictureMask { ShowsPicture = false })
                .With(Art("white").Tune<Picture>(picture => picture.Material = material))
        );
        Assert.Equal((SKColors.Lime, SKColors.Black), (stage.ColorAt(0, 0), stage.ColorAt(45, 45)));
    }

    [Fact]
    public void A_button_that_cannot_be_used_greys_with_all_beneath_it()
    {
        stage.Show(Box("button").Has(new Button { Interactable = false }).With(Art("disc")));
        Assert.Equal(stage.ColorAt(0, 0).Red, stage.ColorAt(0, 0).Green);
    }

    // Tints, greys and fades are numbers in one colour matrix, and come out as a tint, a grey and a fade would.
    [Theory]
    [InlineData("white", 1, .5f, .25f, 1, false, 255, 128, 64)]
    [InlineData("white", 1, 1, 1, .5f, false, 128, 128, 128)]
    [InlineData("disc", 1, 1, 1, 1, true, 77, 77, 82)]
    [InlineData("white", 0, 1, 0, .5f, true, 69, 69, 71)]
    public void A_picture_is_tinted_then_greyed_then_faded(
        string art,
        float red,
        float green,
        float blue,
        float alpha,
        bool grey,
        byte r,
        byte g,
        byte b
    )
    {
        // The last case fixes the order: had the grey come before the tint of (0, 1, 0), red and
        // blue would end at 0 and not at 69 and 71. The fade then halves the result against black.
        var picture = Art(art, new Color(red, green, blue, alpha));
        stage.Show(grey ? Box("button").Has(new Button { Interactable = false }).With(picture) : picture);
        var seen = stage.ColorAt(0, 0);
        Assert.All(
            new[] { (seen.Red, r), (seen.Green, g), (seen.Blue, b) },
            channel => Assert.InRange(channel.Item1, channel.Item2 - 1, channel.Item2 + 1)
        );
    }

    // Each copy lies about its own centre, at its own size, turn and tint; a picture trimmed of its empty side keeps
    // its place.
    [Theory]
    [InlineData(0, -15, 0, 5, 0)]
    [InlineData(90, 0, 15, 0, -5)]
    public void Copies_of_a_sprite_drawn_at_once_each_keep_their_place(
        float degrees,
        float redX,
        float redY,
        float emptyX,
        float emptyY
    )
    {
        // Drawn 40 wide about the middle, the sprite spans -20 to 20 with red in its left half, so
        // -15 is red and 5 is empty. Were the red half centred by itself, it would span -10 to 10
        // and cover 5. A turn of 90 takes left to top.
        var half = stage.App.Resources.Sprite("ART/left")!;
        // A copy of no size beside it draws nothing and spoils nothing.
        stage.Show(
            Box("burst")
                .Has(
                    new Strewn(
                        half,
                        [
                            new SpriteCopy(new Vector2(50, 50), 0, 0, Color.White),
                            new SpriteCopy(new Vector2(50, 50), 40, degrees, Color.White),
                        ]
                    )
                )
        );
        // Copy positions count from the top left with y pointing down: (10, 90) in the box is
        // (-40, -40) on the stage, and the copy of 20 covers the point read below.
        stage.Show(
            Box("tinted")
                .Has(
                    new Strewn(
                        stage.App.Resources.Sprite("ART/white")!,
                        [new SpriteCopy(new Vector2(10, 90), 20, 0, new Color(0, 0, 1))]
                    )
                )
        );

        Assert.Equal(SKColors.Red, stage.ColorAt(redX, redY));
        Assert.Equal(SKColors.Black, stage.ColorAt(emptyX, emptyY));
        Assert.Equal(SKColors.Blue, stage.ColorAt(-42, -40));
    }

    [Fact]
    public void A_figures_part_follows_its_parent_and_shows_only_in_its_skin()
    {
        var figure = stage.Show(Box("figure")).Add(new Figure { Rig = stage.App.Resources.Rig("puppet") });
        // The hand starts at x from -50 to -30. The motion has a track for the body alone, moving
        // it 80 to the right, so finding the hand at 40 shows that it follows its parent. The wait
        // outlasts the one-second motion.
        figure.Play("wave");
        stage.Wait(2);
        Assert.Equal(SKColors.Black, stage.ColorAt(40, 40));
        figure.Skin = "gloved";
        Assert.Equal((SKColors.Black, SKColors.Red), (stage.ColorAt(-40, 40), stage.ColorAt(40, 40)));
    }

    [Fact]
    public void A_burst_stands_still_while_paused_and_reports_its_end_once()
    {
        var burst = stage
            .Show(new Node("burst"))
            .Add(
                new Particles
                {
                    Burst = 5,
                    Loops = false,
                    Duration = 0.1f,
                    Lifetime = 1,
                }
            );
        burst.Stopped.Add(() => stage.Notes.Add("stopped"));
        stage.Wait(0.5f);
        burst.Pause();
        // Five seconds would outlive particles with a lifetime of 1, so a count still at 5 shows
        // that time stood still for them.
        stage.Wait(5);
        Assert.Equal(5, burst.Count);

        burst.Play();
        stage.Wait(5);
        Assert.Equal(["stopped"], stage.Notes);
    }

    Node Art(string name, Color? tint = null) =>
        Box(name).Has(new Picture { Sprite = stage.App.Resources.Sprite("ART/" + name), Color = tint ?? Color.White });

    sealed class Strewn(Sprite sprite, SpriteCopy[] copies) : Graphic
    {
        protected override void Draw(Painter painter, Vector2 size) =>
            painter.DrawCopies(sprite, 1, copies, SKBlendMode.SrcOver);
    }

    /// <summary>
    /// Drawn stays true once set, so it answers whether the node was drawn at any time in the test.
    /// </summary>
    sealed class Noted : Graphic
    {
        public bool Drawn { get; private set; }

        protected override void Draw(Painter painter, Vector2 size) => Drawn = true;
    }
}
