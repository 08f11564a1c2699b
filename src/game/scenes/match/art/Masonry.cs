/*
 * Maps a region's name, in any letter case, to the colours, roughness and ornament painter that
 * TrackPainter builds with; an unknown name throws. Of makes a new record on each call and picks
 * one of the private ornament methods as its Adorn delegate. Those methods paint from back to
 * front and take their variety from the seed alone, and the clustered ones share Cluster for the
 * layout.
 */
namespace Orbtrail.Scenes;

/// <summary>What a region's tracks are built of, and what grows or gleams on them.</summary>
internal sealed record Masonry(
    SKColor Stone, SKColor Weathered, SKColor Joint, SKColor Floor, SKColor Roof, SKColor Deck, SKColor Lamp, float Roughness,
    Masonry.Ornament Adorn)
{
    /// <summary>Paints one ornament at a place; the seed makes each a little different.</summary>
    public delegate void Ornament(SKCanvas canvas, Vector2 place, int seed);

    public static readonly SKColor Brass = new(0xFFE2B45C);

    /// <summary>The masonry of the region that a backdrop shows, by the backdrop's name.</summary>
    public static Masonry Of(string region) => region.ToLowerInvariant() switch
    {
        "moss" => new(
            Stone: 0xFF9CA89C, Weathered: 0xFF6C886C, Joint: 0xFF10241F, Floor: 0xFF23363A,
            Roof: 0xFF3C9CA0, Deck: 0xFF96663E, Lamp: 0xFFFFC24A, Roughness: 1, Moss),
        "tide" => new(
            Stone: 0xFFB0BCB8, Weathered: 0xFF6C94A8, Joint: 0xFF0C1C32, Floor: 0xFF123C54,
            Roof: 0xFFC8687C, Deck: 0xFF94806C, Lamp: 0xFF8FF4F0, Roughness: 1, Coral),
        "ember" => new(
            Stone: 0xFFC09884, Weathered: 0xFF8C6468, Joint: 0xFF3C1010, Floor: 0xFF2A1820,
            Roof: 0xFFD8742C, Deck: 0xFFA8744C, Lamp: 0xFFFF8A2A, Roughness: 0.8f, Embers),
        "summit" => new(
            Stone: 0xFFD4D8F4, Weathered: 0xFF9CA4DC, Joint: 0xFF181A44, Floor: 0xFF1C1C44,
            Roof: 0xFF8C68DC, Deck: 0xFFC09C64, Lamp: 0xFFBFF4FF, Roughness: 0, Starlight),
        "arena" => new(
            Stone: 0xFFECCC94, Weathered: 0xFFC49C6C, Joint: 0xFF2C1820, Floor: 0xFF401C2C,
            Roof: 0xFFB03A40, Deck: 0xFF8C6448, Lamp: 0xFFFFC24A, Roughness: 0, Studs),
        _ => throw new ArgumentException($"There is no region named \"{region}\".", nameof(region)),
    };

    /// <summary>
    /// Each layer goes over all the tufts before the next begins, so that one tuft's dark underside
    /// can't cover its neighbour's lighter top. The list is kept because it is walked three times.
    /// </summary>
    private static void Moss(SKCanvas canvas, Vector2 place, int seed)
    {
        var tufts = Cluster(place, seed, 7).ToList();
        foreach (var (centre, radius) in tufts)
            canvas.Dot(centre + new Vector2(0.01f, 0.025f), radius * 1.25f, 0xFF1A4A30);
        foreach (var (centre, radius) in tufts)
            canvas.Dot(centre, radius * 1.1f, 0xFF40924C);
        foreach (var (centre, radius) in tufts.Take(3))
            canvas.Dot(centre - new Vector2(0.02f), radius * 0.6f, 0xFF74BC5C);
        // Seeds that lie 7 apart, as TrackPainter's do from one index to the next, pass this test
        // once in four.
        if (seed % 4 == 0)
            canvas.Bead(place, 0.04f, 0xFFFFC4DC);
    }

    private static void Coral(SKCanvas canvas, Vector2 place, int seed)
    {
        // One colour serves the whole cluster. The seed must not be negative: its remainder would
        // then be 0 or below, and the second colour would never come up.
        SKColor color = (seed % 3) switch { 0 => 0xFFE07C8C, 1 => 0xFF4CB4A4, _ => 0xFFD8CCBC };
        foreach (var (centre, radius) in Cluster(place, seed, 4))
        {
            canvas.Bead(centre, radius, color);
            canvas.Dot(centre, radius * 0.4f, color.Blend(Brush.Ink, 0.6f));
        }
    }

    private static void Embers(SKCanvas canvas, Vector2 place, int seed)
    {
        // The wide glow goes first, so that it lies behind the beads; each bead then gets a small
        // glow of its own on top.
        canvas.Glow(place, 0.4f, 0x90FF5A1E);
        foreach (var (centre, radius) in Cluster(place, seed, 3))
        {
            canvas.Bead(centre, radius, 0xFFE8501A);
            canvas.Glow(centre, radius, 0xFFFFE070);
        }
    }

    private static void Starlight(SKCanvas canvas, Vector2 place, int seed)
    {
        // The seed is unused, so these look alike everywhere. The bead is smaller than the brass
        // disc and leaves a rim of 0.04 showing.
        canvas.Glow(place, 0.32f, 0x908FE4FF);
        canvas.Dot(place, 0.095f, Brass);
        canvas.Bead(place, 0.055f, 0xFFBFF4FF);
    }

    private static void Studs(SKCanvas canvas, Vector2 place, int seed) => canvas.Bead(place, 0.08f, 0xFFFFCC54);

    /// <summary>
    /// Steps of 2.4 radians, close to the golden angle, spread the spots round the place without
    /// lining up, and the seed turns the whole cluster. Swapping Scatter's arguments gives the
    /// radius a different draw from the distance. The sequence is lazy and is worked out again on
    /// each walk.
    /// </summary>
    private static IEnumerable<(Vector2 Centre, float Radius)> Cluster(Vector2 place, int seed, int count) =>
        Enumerable.Range(0, count).Select(index => (
            place + Brush.Heading(seed + index * 2.4f) * (0.05f + 0.1f * Brush.Scatter(seed, index)),
            0.045f + 0.04f * Brush.Scatter(index, seed)));
}
