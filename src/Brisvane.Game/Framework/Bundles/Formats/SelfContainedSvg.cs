using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Brisvane.Game.Framework.Bundles;

/// <summary>A downloaded drawing must not make the renderer open files or addresses of its choosing.</summary>
static partial class SelfContainedSvg
{
    // Each of these can give any element any attribute.
    static readonly string[] DroppedElements = ["style", "script", "set", "animate"];

    /// <summary>The drawing without anything that could lead outside it.</summary>
    /// <exception cref="XmlException">The text is malformed, or has a DTD.</exception>
    public static XElement Parse(string svg)
    {
        var drawing = XElement.Load(XmlReader.Create(new StringReader(svg)));
        drawing.Descendants().Where(element => DroppedElements.Contains(element.Name.LocalName)).Remove();
        foreach (var attribute in drawing.DescendantsAndSelf().Attributes().ToList())
            if (attribute.Name.LocalName == "style")
                attribute.Value = string.Join(';', attribute.Value.Split(';').Where(IsHarmless));
            else if (!attribute.IsNamespaceDeclaration && LeadsOutside(attribute.Name.LocalName, attribute.Value))
                attribute.Remove();
        return drawing;
    }

    static bool IsHarmless(string declaration) =>
        declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value]
        && !LeadsOutside(name, value);

    // The renderer takes a bare address in many attributes, so every value is judged, whatever its name.
    static bool LeadsOutside(string name, string value) =>
        Address().IsMatch(value)
        || (name.Contains("href", StringComparison.OrdinalIgnoreCase) && !value.StartsWith('#'));

    [GeneratedRegex("""[/\\:]|\w#|\.svg|url\((?!['"\s]*#)""", RegexOptions.IgnoreCase)]
    private static partial Regex Address();
}
