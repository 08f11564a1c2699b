namespace Orbtrail.Engine;

/// <summary>
/// A family of font files by resource path. Glyphs that it lacks come from <paramref name="Fallback"/>,
/// and then from the system's fonts.
/// </summary>
public sealed record Font(string Regular, string? Bold = null, string? Fallback = null)
{
    /// <summary>Extra room after each letter, as a share of the size.</summary>
    public float Tracking { get; init; }

    /// <summary>Whether the shipped files have the glyph, without help from the system.</summary>
    public bool Covers(int codePoint) => ShippedFace(codePoint, bold: false) != null;

    internal FontFace FaceFor(int codePoint, bool bold) =>
        ShippedFace(codePoint, bold) ?? FontFace.FromSystem(codePoint) ?? FontFace.Load(Regular);

    private FontFace? ShippedFace(int codePoint, bool bold) =>
        Having(bold ? Bold ?? Regular : Regular, codePoint) ?? Having(Fallback, codePoint);

    private static FontFace? Having(string? path, int codePoint) =>
        path != null && FontFace.Load(path) is var face && face.Has(codePoint) ? face : null;
}
