using System.Xml.Linq;

namespace Brisvane.Content;

/// <summary>What a picture draws with its colours and names taken out, so that a recoloured copy reads the same.</summary>
static class Shapes
{
    static readonly HashSet<string> Paints =
    [
        "fill",
        "stroke",
        "stop-color",
        "stop-opacity",
        "opacity",
        "fill-opacity",
        "stroke-opacity",
        "color",
        "id",
    ];

    static readonly HashSet<string> Gradients = ["linearGradient", "radialGradient", "stop"];

    public static string Of(XElement svg) =>
        string.Join(
            '\n',
            svg.DescendantsAndSelf()
                .Where(element => !Gradients.Contains(element.Name.LocalName))
                .Select(element =>
                    element.Name.LocalName
                    + string.Concat(
                        element
                            .Attributes()
                            .Where(attribute => !Paints.Contains(attribute.Name.LocalName))
                            .Select(attribute => $" {attribute.Name.LocalName}={Plain(attribute)}")
                    )
                )
        );

    // References name other elements, whose own shapes are in the picture already.
    static string Plain(XAttribute attribute) =>
        attribute.Name.LocalName == "href" || attribute.Value.Contains("url(#") ? "#" : attribute.Value;
}
