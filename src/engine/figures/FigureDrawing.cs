using System.Text.RegularExpressions;
using System.Xml.Linq;
using Svg.Skia;

namespace Orbtrail.Engine;

/// <summary>A figure's SVG file, cut into parts: each group at its top level is one, named by its id.</summary>
internal sealed partial class FigureDrawing
{
    private readonly XElement root;
    private readonly Dictionary<string, XElement> definitions;
    private readonly string[] ids;
    private readonly Lazy<FigurePart>[] parts;

    public FigureDrawing(string file)
    {
        root = XDocument.Load(file).Root!;
        Size = new Vector2((float)root.Attribute("width")!, (float)root.Attribute("height")!);
        definitions = root.Elements(root.Name.Namespace + "defs").Elements().ToDictionary(IdOf);

        // A scene holds all the characters and shows one, so a part is only made when it is first drawn.
        var groups = root.Elements(root.Name.Namespace + "g").ToList();
        ids = [.. groups.Select(IdOf)];
        parts = [.. groups.Select(group => new Lazy<FigurePart>(() => CutOut(group)))];
    }

    public Vector2 Size { get; }

    public int PartCount => ids.Length;

    public FigurePart this[int index] => parts[index].Value;

    public int IndexOf(string id) =>
        Array.IndexOf(ids, id) is >= 0 and var index ? index : throw new InvalidDataException($"There is no part \"{id}\".");

    /// <summary>Makes every part now.</summary>
    public void Prepare() => Array.ForEach(parts, part => _ = part.Value);

    private static string IdOf(XElement element) =>
        (string?)element.Attribute("id") ?? throw new InvalidDataException($"A <{element.Name.LocalName}> needs an id.");

    [GeneratedRegex(@"#([\w-]+)")]
    private static partial Regex Reference();

    /// <summary>Draws a group in a document of its own, which is several times quicker than hiding all the others.</summary>
    private FigurePart CutOut(XElement group)
    {
        // Variants are hidden in the file, so that it shows the figure at rest in any viewer.
        var shown = new XElement(group);
        shown.SetAttributeValue("display", null);

        var used = new HashSet<XElement>();
        CollectDefinitions(group, used);
        var document = new XElement(root.Name, root.Attributes(), new XElement(root.Name.Namespace + "defs", used), shown);
        using var svg = SKSvg.CreateFromSvg(document.ToString(SaveOptions.DisableFormatting));
        return new FigurePart(svg.Picture!);
    }

    private void CollectDefinitions(XElement user, HashSet<XElement> used)
    {
        foreach (var attribute in user.DescendantsAndSelf().Attributes())
        {
            if (definitions.TryGetValue(Reference().Match(attribute.Value).Groups[1].Value, out var found) && used.Add(found))
                CollectDefinitions(found, used);
        }
    }
}
