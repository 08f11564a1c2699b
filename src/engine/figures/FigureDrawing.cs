namespace Orbtrail.Engine;

/// <summary>A figure's SVG file, cut into parts: each group at its top level is one, named by its id.</summary>
internal sealed class FigureDrawing
{
    private readonly string[] ids;
    private readonly Lazy<FigurePart>[] parts;

    public FigureDrawing(string file)
    {
        // The parts recorded when the game was built, or, where there are none, the SVG cut up now.
        var drawing = FigureRecording.Read(file) ?? FigureRecording.Parse(file);
        Size = new Vector2(drawing.Width, drawing.Height);

        // A scene holds all the characters and shows one, so a part is only made when it is first drawn.
        ids = drawing.Ids;
        parts = [.. ids.Select((_, index) => new Lazy<FigurePart>(() => drawing.Draw(index, picture => new FigurePart(picture))))];
    }

    public Vector2 Size { get; }

    public int PartCount => ids.Length;

    public FigurePart this[int index] => parts[index].Value;

    public int IndexOf(string id) =>
        Array.IndexOf(ids, id) is >= 0 and var index ? index : throw new InvalidDataException($"There is no part \"{id}\".");

    /// <summary>Makes every part now.</summary>
    public void Prepare() => Array.ForEach(parts, part => _ = part.Value);
}
