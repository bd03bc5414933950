/*
 * Turns an SVG document into the data that a figure is drawn from. The constructor makes a part
 * with its own sprite from each top-level group, and reads motions through Motion.Read, which
 * files Track objects under the names of the parts they move. Figure looks up a motion, samples
 * its tracks at a progress from 0 to 1, and follows parent names through PartNamed so that a part
 * is carried by its parent. Playing time is kept in Figure, not here.
 */
using System.Xml.Linq;

namespace Brisvane.Engine;

/// <summary>A cut-out figure as its SVG file describes it: parts, skins and motions. docs/art.md gives the format.</summary>
public sealed class Rig
{
    /// <param name="recordingOf">Where the recording of a part is, by its place in the file.</param>
    internal Rig(string name, XElement svg, Motifs motifs, Func<int, string> recordingOf)
    {
        Name = name;
        // Set before Parts, since the default pivot and each sprite read it.
        Size = SvgFile.SizeOf(svg);
        var groups = svg.Elements().Where(element => element.Name.LocalName == "g").ToList();
        // Figure.Draw paints in this order, so later groups cover earlier ones. The index also
        // picks the recording, so moving a group in the file changes which one its sprite gets.
        Parts =
        [
            .. groups.Select(
                (group, place) =>
                    new RigPart(
                        (string?)group.Attribute("data-part") ?? "",
                        (string?)group.Attribute("data-parent"),
                        ((string?)group.Attribute("data-skin"))?.Split(' '),
                        SvgFile.Numbers(group, "data-pivot") is [var x, var y] ? new Vector2(x, y) : Size / 2,
                        (float?)group.Attribute("data-opacity") ?? 1,
                        new Sprite(
                            name,
                            Size,
                            null,
                            new Drawing(() => motifs.Complete(Only(group, svg), svg), recordingOf(place))
                        )
                    )
            ),
        ];
        Motions = svg.Descendants()
            .Where(element => element.Name.LocalName == "motion")
            .Select(Motion.Read)
            .ToDictionary(motion => motion.Name);
        DefaultSkin = (string?)svg.Attribute("data-skin") ?? "default";
    }

    public string Name { get; }
    public Vector2 Size { get; }
    public string DefaultSkin { get; }
    public IEnumerable<string> Skins => Parts.SelectMany(part => part.Skins ?? []).Append(DefaultSkin).Distinct();
    public IEnumerable<string> PartNames => Parts.Select(part => part.Name).Where(name => name != "").Distinct();
    public IEnumerable<string> MotionNames => Motions.Keys;

    internal RigPart[] Parts { get; }
    internal Dictionary<string, Motion> Motions { get; }

    /// <summary>The length of a motion; 0 for one that the rig lacks.</summary>
    public float SecondsOf(string motion) => Motions.GetValueOrDefault(motion)?.Seconds ?? 0;

    /// <summary>The part that carries another; none for one that stands by itself.</summary>
    public string? ParentOf(string part) => PartNamed(part)?.Parent;

    /// <summary>
    /// The first match wins when names repeat. Null finds nothing, as an unnamed part holds an
    /// empty string; that ends the climb through parents in Figure.PoseOf.
    /// </summary>
    internal RigPart? PartNamed(string? name)
    {
        foreach (var part in Parts)
            if (part.Name == name)
                return part;
        return null;
    }

    /// <summary>
    /// LINQ to XML clones a group that already has a parent, so the source SVG stays whole for the
    /// other parts.
    /// </summary>
    static XElement Only(XElement group, XElement svg) => new(svg.Name, svg.Attributes(), group);
}

/// <param name="Skins">The skins that the part belongs to; none for all.</param>
sealed record RigPart(string Name, string? Parent, string[]? Skins, Vector2 Pivot, float Opacity, Sprite Sprite);

sealed record Motion(string Name, float Seconds, Dictionary<string, Track[]> Tracks)
{
    /// <summary>
    /// One track element can name several parts, split at spaces, which then share a single Track.
    /// Grouping keeps file order, which matters because Figure multiplies the poses in turn and a
    /// later opacity replaces an earlier one.
    /// </summary>
    public static Motion Read(XElement motion) =>
        new(
            (string)motion.Attribute("name")!,
            (float)motion.Attribute("seconds")!,
            motion
                .Elements()
                .SelectMany(track =>
                    ((string)track.Attribute("part")!).Split(' ').Select(part => (part, track: new Track(track)))
                )
                .GroupBy(entry => entry.part, entry => entry.track)
                .ToDictionary(group => group.Key, group => group.ToArray())
        );
}

/// <summary>Key values for one part over a motion, in the SVG's own directions: y down, degrees clockwise.</summary>
sealed class Track(XElement track)
{
    readonly float[]? at = SvgFile.Numbers(track, "at");
    readonly float[]? x = SvgFile.Numbers(track, "x");
    readonly float[]? y = SvgFile.Numbers(track, "y");
    readonly float[]? rotate = SvgFile.Numbers(track, "rotate");
    readonly float[]? scaleX = SvgFile.Numbers(track, "scale-x") ?? SvgFile.Numbers(track, "scale");
    readonly float[]? scaleY = SvgFile.Numbers(track, "scale-y") ?? SvgFile.Numbers(track, "scale");
    readonly float[]? opacity = SvgFile.Numbers(track, "opacity");
    readonly Ease ease = (string?)track.Attribute("ease") == "linear" ? Ease.Linear : Ease.InOutSine;

    /// <summary>
    /// The left matrix applies first: scale, then turn, both about the pivot, then shift. So a
    /// track's shift is neither scaled nor turned by that track.
    /// </summary>
    public Matrix3x2 Pose(float progress, Vector2 pivot) =>
        Matrix3x2.CreateScale(Sample(scaleX, progress, 1), Sample(scaleY, progress, 1), pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Sample(rotate, progress, 0)), pivot)
        * Matrix3x2.CreateTranslation(Sample(x, progress, 0), Sample(y, progress, 0));

    public float Opacity(float progress, float otherwise) => Sample(opacity, progress, otherwise);

    /// <summary>
    /// Finds the first key later than progress and eases towards it from the key before. With
    /// linear ease, keys 0 10 0 and no times, progress 0.75 lies halfway between 0.5 and 1 and
    /// gives 5.
    /// </summary>
    float Sample(float[]? keys, float progress, float otherwise)
    {
        if (keys is null)
            return otherwise;
        for (int i = 1; i < keys.Length; i++)
        {
            float from = TimeOf(i - 1, keys.Length);
            float to = TimeOf(i, keys.Length);
            // The clamp holds the first value until the first key's time; the floor on the divisor
            // avoids 0 / 0 when the first two times are equal.
            if (progress < to)
                return float.Lerp(
                    keys[i - 1],
                    keys[i],
                    ease.Apply(Math.Max(0, progress - from) / Math.Max(to - from, 1e-6f))
                );
        }
        // Reached from the last key's time on, and at once for a single key, which therefore never
        // gets to the division in TimeOf.
        return keys[^1];
    }

    /// <summary>
    /// Given times count only if there is one for each key of this channel; otherwise keys spread
    /// evenly, so key 1 of 5 stands at 1 / 4 = 0.25.
    /// </summary>
    float TimeOf(int key, int keys) => at?.Length == keys ? at[key] : key / (keys - 1f);
}
