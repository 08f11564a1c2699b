using System.Xml.Linq;
using Svg;
using Svg.Skia;

namespace Orbtrail.Engine;

/// <summary>A figure's SVG file, cut into parts: each group at its top level is one, named by its id.</summary>
internal sealed class FigureDrawing
{
    private readonly string[] ids;
    private readonly Lazy<FigurePart[]> parts;

    public FigureDrawing(string file)
    {
        var root = XDocument.Load(file).Root!;
        Size = new Vector2((float)root.Attribute("width")!, (float)root.Attribute("height")!);
        ids = [.. root.Elements(root.Name.Namespace + "g").Select(group => (string?)group.Attribute("id") ?? "")];

        // A scene holds all the characters and shows one, so the costly work waits for the first draw.
        parts = new Lazy<FigurePart[]>(() => Cut(file));
    }

    public Vector2 Size { get; }

    public int PartCount => ids.Length;

    public FigurePart this[int index] => parts.Value[index];

    public int IndexOf(string id) =>
        Array.IndexOf(ids, id) is >= 0 and var index ? index : throw new InvalidDataException($"There is no part \"{id}\".");

    private static FigurePart[] Cut(string file)
    {
        var document = SvgDocument.Open<SvgDocument>(file);
        var groups = document.Children.OfType<SvgGroup>().ToList();
        groups.ForEach(group => document.Children.Remove(group));
        return [.. groups.Select(group => DrawAlone(document, group))];
    }

    private static FigurePart DrawAlone(SvgDocument document, SvgGroup group)
    {
        // Variants are hidden in the file, so that it shows the figure at rest in any viewer.
        group.Display = "inline";
        document.Children.Add(group);
        using var svg = SKSvg.CreateFromSvgDocument(document);
        document.Children.Remove(group);
        return new FigurePart(svg.Picture!);
    }
}
