/*
 * Paints one course onto the canvas in layers, so the order of calls within each method decides
 * what covers what. TrackArt scales the canvas to orb diameters and then calls Channel for the
 * ground, or Tunnel or Bridge for a cover drawn over it. All three lay a dark bed in the joint
 * colour first and have Lay set blocks on it with gaps, through which the bed shows as mortar.
 * Positions are given as a distance along the course and an offset to either side of its middle.
 */
namespace Orbtrail.Scenes;

/// <summary>Builds channels, tunnels and bridges along a course, stone by stone. Lengths are in orb diameters.</summary>
internal sealed class TrackPainter(SKCanvas canvas, Course course, Masonry masonry)
{
    /// <summary>How far from the course anything is painted, shadows and lamplight included.</summary>
    public const float Reach = 1.8f;

    /// <summary>
    /// These edges are offsets from the middle line, so strokes take twice their value. Covers
    /// reach 0.1 beyond the kerb and hide it.
    /// </summary>
    private const float ChannelEdge = 0.5f;
    private const float KerbEdge = 0.76f;
    private const float CoverEdge = 0.86f;
    private const float Bevel = 0.04f;
    private const float Mortar = 0.014f;
    /// <summary>
    /// Butt caps end a stroke exactly where its line ends, so that a cover's layers don't spill
    /// past its mouths.
    /// </summary>
    private const SKStrokeCap Flat = SKStrokeCap.Butt;

    private static readonly int[] Sides = [-1, 1];

    /// <summary>
    /// The floor is stroked after the kerbs and so trims their inner edges to a clean line. Arrows
    /// need the finished floor beneath them, and ornaments come last to overgrow the stones.
    /// </summary>
    public void Channel()
    {
        using var line = course.Line();
        canvas.SoftStroke(line, Brush.Ink.Faded(0.6f), 2 * KerbEdge - 0.1f, 2 * KerbEdge + 0.35f, drop: 0.11f);
        canvas.Stroke(line, masonry.Joint, 2 * KerbEdge + 0.05f);
        // The inner edge is passed first and the outer second. On side -1 the pair runs from -0.5
        // to -0.76, so Lay and Slab have to accept a right below the left.
        foreach (var side in Sides)
            Lay(side * ChannelEdge, side * KerbEdge, 0.72f, masonry.Stone, masonry.Weathered);

        // The floor lies in the kerb's shadow, except where the light reaches its far side.
        canvas.Stroke(line, masonry.Floor.Blend(Brush.Ink, 0.68f), 2 * ChannelEdge);
        canvas.SoftStroke(line, masonry.Floor, 0.55f, 0.82f, drop: 0.08f);
        canvas.SoftStroke(line, masonry.Stone.Faded(0.2f), 0.15f, 0.6f, drop: 0.17f);
        Arrows();
        foreach (var side in Sides)
            Adorn(side * (KerbEdge - 0.1f), 2.2f);
    }

    /// <summary>
    /// Works upwards from the darkness at the mouths through footing, roof rows and shading. The
    /// rail then covers the seam between the two middle rows, and the portals hide the raw ends of
    /// everything before them.
    /// </summary>
    public void Tunnel()
    {
        using var line = course.Line();
        foreach (var end in Ends)
            canvas.Glow(course.At(end, 0), 0.8f, Brush.Ink.Faded(0.9f));
        Footing(line, drop: 0.17f);

        const int Rows = 4;
        // This gives 0.43 a row, with edges at -0.86, -0.43, 0, 0.43 and 0.86.
        const float RowWidth = 2 * CoverEdge / Rows;
        var worn = masonry.Roof.Blend(Brush.Ink, 0.22f);
        for (var row = 0; row < Rows; row++)
            Lay(row * RowWidth - CoverEdge, (row + 1) * RowWidth - CoverEdge, 0.5f, masonry.Roof, worn);
        Vault(line);
        Rail(0, masonry.Stone, 0.17f);
        foreach (var side in Sides)
            Adorn(side * (CoverEdge - 0.1f), 1.1f);
        foreach (var end in Ends)
            Portal(end);
    }

    /// <summary>
    /// A single row of short, wide blocks makes the planks. The parapets come last, since their
    /// walls cover the plank ends.
    /// </summary>
    public void Bridge()
    {
        using var line = course.Line();
        Footing(line, drop: 0.34f);
        Lay(-CoverEdge, CoverEdge, 0.34f, masonry.Deck, masonry.Deck.Blend(Brush.Ink, 0.25f));
        canvas.SoftStroke(line, Brush.Ink.Faded(0.3f), 0.6f, 1.1f, cap: Flat);
        foreach (var side in Sides)
            Parapet(side);
    }

    private float[] Ends => [0, course.Length];

    /// <summary>
    /// A larger drop sets the shadow farther off and makes the cover look higher, as for the
    /// bridge. The trim is capped just below half the length, so that a short course still has some
    /// line left: at length 2 it is about 0.95 instead of 1.03 or more.
    /// </summary>
    private void Footing(SKPath line, float drop)
    {
        // The shadow rounds off before each end, where the cover comes down to meet the channel.
        using var raised = course.Line(trim: MathF.Min(CoverEdge + drop, course.Length / 2.1f));
        canvas.SoftStroke(raised, Brush.Ink.Faded(0.3f), 2 * CoverEdge + 0.3f, 2 * CoverEdge + 0.55f, drop);
        canvas.SoftStroke(raised, Brush.Ink.Faded(0.5f), 2 * CoverEdge, 2 * CoverEdge + 0.24f, drop);
        canvas.Stroke(line, masonry.Joint, 2 * CoverEdge + 0.1f, cap: Flat);
    }

    /// <summary>Lays one row of blocks between two sides, each a shade between two colours.</summary>
    private void Lay(float left, float right, float length, SKColor fresh, SKColor worn)
    {
        // The seed comes from the row's own offset, so rows side by side don't share their joints
        // and shades. Kerbs, for instance, get -50 and 50.
        var row = (int)(100 * left);
        foreach (var (index, from, to) in course.Stretches(length, 0.6f * masonry.Roughness, row))
        {
            // The bulge takes the sign of the right edge and so pushes it away from the middle
            // line on both sides. At roughness 1, a Scatter of 0.5 moves -0.76 to -0.785; at
            // roughness 0 the edge stays straight.
            var bulge = MathF.CopySign(0.05f * masonry.Roughness * Brush.Scatter(index, row + 1), right);
            // Both ends give up 0.014, which leaves a joint of 0.028 between blocks. The caller
            // must have painted the joint colour beneath.
            using var slab = course.Slab(from + Mortar, to - Mortar, left, right + bulge, 0.025f + 0.03f * masonry.Roughness);
            canvas.Block(slab, fresh.Blend(worn, Brush.Scatter(index, row + 2)), Bevel);
        }
    }

    // Shades both flanks and lights the crown, so that the flat rows read as a rounded roof.
    private void Vault(SKPath line)
    {
        foreach (var side in Sides)
        {
            using var flank = course.Line(side * (CoverEdge - 0.16f));
            canvas.SoftStroke(flank, Brush.Ink.Faded(0.45f), 0.25f, 0.6f, drop: 0.04f, Flat);
        }

        canvas.SoftStroke(line, SKColors.White.Faded(0.22f), 0.15f, 0.8f, drop: -0.24f, Flat);
    }

    /// <summary>
    /// The frame straddles the end and reaches 0.22 past it, so Slab is given distances below 0 and
    /// beyond the course's length.
    /// </summary>
    private void Portal(float end)
    {
        const int Stones = 5;
        const float Span = CoverEdge + 0.1f;
        using var frame = course.Slab(end - 0.22f, end + 0.22f, -Span - 0.03f, Span + 0.03f, 0.08f);
        canvas.SoftStroke(frame, Brush.Ink.Faded(0.6f), 0.02f, 0.2f, drop: 0.05f);
        canvas.Fill(frame, masonry.Joint);
        for (var index = 0; index < Stones; index++)
        {
            // Splits -0.96 to 0.96 into five stones of 0.384 each; the first runs from -0.96 to
            // -0.576 before mortar.
            var left = Span * (2f * index / Stones - 1);
            using var stone = course.Slab(end - 0.19f, end + 0.19f, left + Mortar, left + 2 * Span / Stones - Mortar, 0.05f);
            // Integer division makes index 2 the middle stone, which stays fresh; its neighbours
            // are blended by 0.4 and the outermost by 0.8.
            canvas.Block(stone, masonry.Stone.Blend(masonry.Weathered, Math.Abs(index - Stones / 2) * 0.4f), Bevel);
        }

        Lamp(course.At(end, 0));
    }

    /// <summary>
    /// The blocks run from 0.67 to 0.96, and the rail, beads and lamps share the line at 0.82. The
    /// joint stroke must precede the blocks, as it shows between them.
    /// </summary>
    private void Parapet(int side)
    {
        const float Outside = CoverEdge + 0.1f;
        using var wall = course.Line(side * (Outside - 0.14f));
        canvas.SoftStroke(wall, Brush.Ink.Faded(0.6f), 0.3f, 0.5f, drop: 0.08f, Flat);
        canvas.Stroke(wall, masonry.Joint, 0.36f, cap: Flat);
        Lay(side * (Outside - 0.29f), side * Outside, 0.8f, masonry.Stone.Lighter(0.15f), masonry.Stone);
        Rail(side * (Outside - 0.14f), masonry.Roof, 0.12f);
        // The first stretch begins where the lamp will stand, so it gets no bead.
        foreach (var (_, from, _) in course.Stretches(0.8f).Skip(1))
            canvas.Bead(course.At(from, side * (Outside - 0.14f)), 0.1f, Masonry.Brass);
        foreach (var end in Ends)
            Lamp(course.At(end, side * (Outside - 0.14f)));
    }

    private void Rail(float side, SKColor color, float width)
    {
        using var rail = course.Line(side);
        canvas.Stroke(rail, color.Blend(Brush.Ink, 0.75f), width + 0.05f, drop: 0.02f);
        canvas.Stroke(rail, color, width);
        // The highlight stays within the rail: half its own width plus the shift comes to 0.37 of
        // the rail's width, short of the 0.5 at the edge.
        canvas.Stroke(rail, color.Lighter(0.45f), width * 0.3f, drop: -width * 0.22f);
    }

    /// <summary>
    /// The glow falls on the brass but under the bright bead, which leaves a brass rim of 0.075.
    /// </summary>
    private void Lamp(Vector2 place)
    {
        canvas.Bead(place, 0.19f, Masonry.Brass);
        canvas.Glow(place, 0.7f, masonry.Lamp.Faded(0.55f));
        canvas.Bead(place, 0.115f, masonry.Lamp);
    }

    // Carved into the floor, they show which way the chain will roll before it comes.
    private void Arrows()
    {
        foreach (var (_, from, _) in course.Stretches(1.5f).Skip(1))
        {
            // The tip lies 0.15 farther along than the two wings, so the arrow is right only if
            // the course's points run in the direction of travel.
            using var arrow = Brush.Line([course.At(from, -0.15f), course.At(from + 0.15f, 0), course.At(from, 0.15f)]);
            // A dark and a light copy, shifted opposite ways, make the groove look cut in.
            canvas.Stroke(arrow, Brush.Ink.Faded(0.4f), 0.06f, drop: -0.02f);
            canvas.Stroke(arrow, masonry.Stone.Faded(0.28f), 0.05f, drop: 0.02f);
        }
    }

    private void Adorn(float side, float spacing)
    {
        var row = (int)(100 * side);
        // The row differs in sign between the two sides, which gives them different seeds: with a
        // row of 60, index 1 yields 67 on one side and 53 on the other. Math.Abs keeps the seed
        // fit for the remainders that ornaments take of it.
        foreach (var (index, from, _) in course.Stretches(spacing, masonry.Roughness, row).Skip(1))
            masonry.Adorn(canvas, course.At(from, side), Math.Abs(index * 7 + row));
    }
}
