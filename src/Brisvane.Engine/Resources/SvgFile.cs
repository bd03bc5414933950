/*
 * Reads from SVG files what layout needs of a picture, and makes pictures self-contained before
 * they are drawn. The static readers take the size and number lists from the outermost element's
 * attributes. Complete follows a picture's references by id through a queue and copies what is
 * missing into a new defs element. The index of shared definitions behind it is built at the first
 * lookup that the picture's own file cannot answer, then kept.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Brisvane.Engine;

static class SvgFile
{
    /// <summary>The outermost element with its attributes only, which is all that layout needs of a picture.</summary>
    public static XElement ReadHead(string path)
    {
        using var reader = XmlReader.Create(path);
        reader.MoveToContent();
        var head = new XElement("svg");
        // Namespace declarations and prefixed attributes have a namespace URI and are left out;
        // the rest keep plain names for lookup.
        while (reader.MoveToNextAttribute())
            if (reader.NamespaceURI.Length == 0)
                head.SetAttributeValue(reader.LocalName, reader.Value);
        return head;
    }

    /// <summary>
    /// Both attributes must be there as plain numbers: "24" is read, while "24px" throws a
    /// FormatException.
    /// </summary>
    public static Vector2 SizeOf(XElement svg) => new((float)svg.Attribute("width")!, (float)svg.Attribute("height")!);

    /// <summary>
    /// Null without the attribute, an empty array when it is blank; "4 8 4 8" gives four numbers.
    /// </summary>
    public static float[]? Numbers(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))
            ?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
}

/// <summary>Gradients and drawings that any picture may refer to by id without defining them.</summary>
sealed partial class Motifs(IEnumerable<string> files)
{
    readonly Lazy<Dictionary<string, XElement>> shared = new(() =>
        ById(files.SelectMany(file => XElement.Load(file).Descendants()))
    );

    /// <summary>Adds the definitions that a picture refers to and lacks: from its own file first, then the shared ones.</summary>
    /// <exception cref="InvalidDataException">An id is defined nowhere.</exception>
    public XElement Complete(XElement picture, XElement? ownFile = null)
    {
        var own = ById(ownFile?.Descendants() ?? []);
        // Ids that the picture defines itself count as done, so its own definitions win over
        // shared ones.
        var defined = ById(picture.Descendants()).Keys.ToHashSet();
        var wanted = new Queue<string>(References(picture));
        var definitions = new XElement(picture.Name.Namespace + "defs");
        while (wanted.TryDequeue(out string? id))
        {
            // Passing over known ids also ends circles, such as two motifs that refer to each
            // other.
            if (!defined.Add(id))
                continue;
            var source =
                own.GetValueOrDefault(id)
                ?? shared.Value.GetValueOrDefault(id)
                ?? throw new InvalidDataException($"Nothing has the id \"{id}\".");
            var motif = new XElement(source);
            definitions.Add(motif);
            // Ids nested in the motif came along with the copy and must not be added twice.
            defined.UnionWith(ById(motif.Descendants()).Keys);
            foreach (string next in References(motif))
                wanted.Enqueue(next);
        }
        // Changes the given tree in place, so callers pass one that they own.
        picture.AddFirst(definitions);
        return picture;
    }

    /// <summary>
    /// The first element with an id wins; without DistinctBy a repeated id would make ToDictionary
    /// throw.
    /// </summary>
    static Dictionary<string, XElement> ById(IEnumerable<XElement> elements) =>
        elements.Where(element => element.Attribute("id") is not null).DistinctBy(Id).ToDictionary(Id);

    static string Id(XElement element) => (string)element.Attribute("id")!;

    /// <summary>
    /// An href of "#leaf" yields "leaf"; a style of "fill:url(#a);stroke:url(#b)" yields "a" and
    /// "b".
    /// </summary>
    static IEnumerable<string> References(XElement element) =>
        element
            .DescendantsAndSelf()
            .Attributes()
            .SelectMany(attribute =>
                attribute.Name.LocalName == "href"
                    ? [attribute.Value.TrimStart('#')]
                    : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value)
            );

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
