using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Svg.Skia;

namespace Orbtrail.Engine;

/// <summary>
/// How a figure's SVG file is cut into parts, each group at its top level one, named by its id: the same when the game is
/// built, which records the parts' pictures into one file beside the SVG, and when it runs where there is no such file.
/// A part whose picture Skia reads back otherwise than it was recorded (a gradient that fades out, such as a shadow's,
/// came back a little darker) is left out of the file, and cut from the SVG when it is drawn.
/// </summary>
internal static partial class FigureRecording
{
    /// <summary>The name of a figure's drawing in its folder.</summary>
    public const string DrawingFile = "figure.svg";

    /// <summary>The first four bytes of a file of recorded parts, which change with the way it is laid out.</summary>
    private const int Kind = 0x31475246;

    /// <summary>A figure's drawing: its size, its parts' ids, and each part's picture.</summary>
    public abstract class Parts(float width, float height, string[] ids)
    {
        public float Width => width;

        public float Height => height;

        public string[] Ids => ids;

        /// <summary>Hands a part's picture, which lives only meanwhile, to <paramref name="use"/>.</summary>
        public abstract T Draw<T>(int index, Func<SKPicture, T> use);

        /// <summary>Whether a part is drawn from a picture recorded when the game was built, rather than cut from the SVG.</summary>
        public virtual bool IsRecorded(int index) => false;
    }

    private sealed class Parsed(XElement root, Dictionary<string, XElement> definitions, XElement[] groups)
        : Parts((float)root.Attribute("width")!, (float)root.Attribute("height")!, [.. groups.Select(IdOf)])
    {
        public override T Draw<T>(int index, Func<SKPicture, T> use) => CutOut(root, definitions, groups[index], use);
    }

    private sealed class Recorded(float width, float height, string[] ids, SKPicture?[] pictures, string svg) : Parts(width, height, ids)
    {
        private readonly Lazy<Parts> parsed = new(() => Parse(svg));

        public override T Draw<T>(int index, Func<SKPicture, T> use) =>
            pictures[index] is { } picture ? use(picture) : parsed.Value.Draw(index, use);

        public override bool IsRecorded(int index) => pictures[index] != null;
    }

    /// <summary>The drawing of an SVG file, whose parts are cut out as they are drawn.</summary>
    public static Parts Parse(string file)
    {
        var root = XDocument.Load(file).Root!;
        var definitions = root.Elements(root.Name.Namespace + "defs").Elements().ToDictionary(IdOf);
        return new Parsed(root, definitions, [.. root.Elements(root.Name.Namespace + "g")]);
    }

    /// <summary>
    /// The parts of an SVG file that were recorded when the game was built, read without garbage outside Skia but their
    /// ids: parsing the SVG and cutting it made some two hundred times the file's size. Null where there is no such file
    /// beside it, or Skia can't read all of it.
    /// </summary>
    public static Parts? Read(string svg)
    {
        var recorded = Path.ChangeExtension(svg, SvgRecording.Ending);
        if (!File.Exists(recorded) || SKData.Create(recorded) is not { } data)
            return null;
        using (data)
        {
            var bytes = data.AsSpan();
            if (bytes.Length < 16 || BinaryPrimitives.ReadInt32LittleEndian(bytes) != Kind)
                return null;
            var (width, height) = (BinaryPrimitives.ReadSingleLittleEndian(bytes[4..]), BinaryPrimitives.ReadSingleLittleEndian(bytes[8..]));
            // Each part takes two lengths at least: a garbled count must not ask for more parts than the file could hold.
            var count = Math.Max(0, BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]));
            if (count > (bytes.Length - 16) / 8)
                return null;
            var (ids, pictures) = (new string[count], new SKPicture?[count]);
            if (TryReadParts(data, ids, pictures))
                return new Recorded(width, height, ids, pictures, svg);
            Array.ForEach(pictures, picture => picture?.Dispose());
            return null;
        }
    }

    /// <summary>Each part's id and picture after the file's header, which must take the file to its very end.</summary>
    private static bool TryReadParts(SKData data, string[] ids, SKPicture?[] pictures)
    {
        var bytes = data.AsSpan();
        var at = 16;
        for (var part = 0; part < ids.Length; part++)
        {
            if (!TryTake(bytes, ref at, out var id) || !TryTake(bytes, ref at, out var field) ||
                field.Length > 0 && (pictures[part] = Deserialize(data, field)) is null)
                return false;
            ids[part] = Encoding.UTF8.GetString(bytes.Slice(id.Start, id.Length));
        }

        return at == bytes.Length;
    }

    /// <summary>
    /// Records the parts of an SVG file into a stream, in the layout that <see cref="Read"/> reads: each part's picture, or
    /// nothing where the picture read back would paint other pixels than the one recorded.
    /// </summary>
    public static void Write(string file, Stream to)
    {
        var parts = Parse(file);
        using var writer = new BinaryWriter(to, Encoding.UTF8, leaveOpen: true);
        writer.Write(Kind);
        writer.Write(parts.Width);
        writer.Write(parts.Height);
        writer.Write(parts.Ids.Length);
        for (var part = 0; part < parts.Ids.Length; part++)
        {
            WriteField(Encoding.UTF8.GetBytes(parts.Ids[part]));
            WriteField(parts.Draw(part, picture =>
            {
                using var data = picture.Serialize();
                using var read = SKPicture.Deserialize(data);
                return read != null && Pixels(read).SequenceEqual(Pixels(picture)) ? data.ToArray() : [];
            }));
        }

        void WriteField(byte[] bytes)
        {
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
    }

    private static byte[] Pixels(SKPicture picture)
    {
        var bounds = SKRectI.Ceiling(picture.CullRect);
        using var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, bounds.Width), Math.Max(1, bounds.Height), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    private static SKPicture? Deserialize(SKData data, (int Start, int Length) field)
    {
        using var part = data.Subset((ulong)field.Start, (ulong)field.Length);
        return SKPicture.Deserialize(part);
    }

    private static bool TryTake(ReadOnlySpan<byte> bytes, ref int at, out (int Start, int Length) field)
    {
        field = default;
        if (bytes.Length - at < 4 || BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]) is var length && length < 0 ||
            bytes.Length - at - 4 < length)
            return false;
        field = (at + 4, length);
        at += 4 + length;
        return true;
    }

    private static string IdOf(XElement element) =>
        (string?)element.Attribute("id") ?? throw new InvalidDataException($"A <{element.Name.LocalName}> needs an id.");

    [GeneratedRegex(@"#([\w-]+)")]
    private static partial Regex Reference();

    /// <summary>Draws a group in a document of its own, which is several times quicker than hiding all the others.</summary>
    private static T CutOut<T>(XElement root, Dictionary<string, XElement> definitions, XElement group, Func<SKPicture, T> use)
    {
        // Variants are hidden in the file, so that it shows the figure at rest in any viewer.
        var shown = new XElement(group);
        shown.SetAttributeValue("display", null);

        var used = new HashSet<XElement>();
        CollectDefinitions(definitions, group, used);
        var document = new XElement(root.Name, root.Attributes(), new XElement(root.Name.Namespace + "defs", used), shown);
        using var svg = SKSvg.CreateFromSvg(document.ToString(SaveOptions.DisableFormatting));
        return use(svg.Picture!);
    }

    private static void CollectDefinitions(Dictionary<string, XElement> definitions, XElement user, HashSet<XElement> used)
    {
        foreach (var attribute in user.DescendantsAndSelf().Attributes())
        {
            if (definitions.TryGetValue(Reference().Match(attribute.Value).Groups[1].Value, out var found) && used.Add(found))
                CollectDefinitions(definitions, found, used);
        }
    }
}
