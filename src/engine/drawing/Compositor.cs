using System.Runtime.InteropServices;

namespace Orbtrail.Engine;

/// <summary>Puts a frame's quads on the canvas, leaving out what backdrops, panels and rows hide anyway.</summary>
internal sealed class Compositor(TextureCache textures) : IDisposable
{
    /// <summary>Cutting a quad up takes about as long as drawing this many of its pixels without a graphics card.</summary>
    private const int WorthwhilePixels = 8000;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    /// <summary>
    /// How far apart, as a share of its scale, a quad's two axes may be stretched or skewed for a batch to draw it turned
    /// and scaled alike: the products of nested matrices round apart by about this much, which moves no pixel.
    /// </summary>
    private const float Unturned = 1e-5f;

    /// <summary>The most quads that go to the driver in one call.</summary>
    private const int MostBatched = 256;

    private readonly List<Cover> covers = [];
    private readonly TintFilters filters = new();
    private readonly SKPaint paint = new();

    /// <summary>Arrays of each length that a batch has had, for Skia's call, which takes whole arrays.</summary>
    private readonly Dictionary<int, (SKRect[] Sprites, SKRotationScaleMatrix[] Transforms)> arrays = [];
    private readonly List<SKRect> sprites = [];
    private readonly List<SKRotationScaleMatrix> transforms = [];
    private SKCanvas canvas = null!;

    /// <summary>Whether quads are gathered into batches: only on a graphics card, where each call costs the driver.</summary>
    private bool batches;
    private Batch batch;

    /// <summary>The pixel of the screen at the canvas's top left corner.</summary>
    private SKPointI origin;

    public void Draw(SKCanvas target, List<Quad> quads, SKRectI screen)
    {
        (canvas, origin, batches) = (target, default, target.Context is GRContext);
        var all = CollectionsMarshal.AsSpan(quads);
        covers.Clear();
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Hides is var hidden && Area(hidden) >= WorthwhilePixels)
                covers.Add(new Cover(i, hidden));
        }

        if (!covers.Exists(cover => cover.Area == screen))
            canvas.Clear(SKColors.Black);

        var firstAbove = 0;
        for (var i = 0; i < all.Length; i++)
        {
            if (firstAbove < covers.Count && covers[firstAbove].Index == i)
                firstAbove++;
            DrawUncovered(all[i], all[i].Bounds, firstAbove);
        }

        DrawBatch();
        canvas.ResetMatrix();
    }

    /// <summary>Draws quads whole and in order onto a canvas whose top left corner lies at a pixel of the screen.</summary>
    public void Paint(SKCanvas target, ReadOnlySpan<Quad> quads, SKPointI corner)
    {
        (canvas, origin, batches) = (target, corner, false);
        foreach (var quad in quads)
            DrawPart(quad, quad.Bounds);
        canvas.ResetMatrix();
    }

    public void Dispose()
    {
        filters.Dispose();
        paint.Dispose();
    }

    private static int Area(SKRectI box) => box.Width * box.Height;

    /// <summary>Draws a part of the quad, in strips around the covers from <paramref name="firstCover"/> on.</summary>
    private void DrawUncovered(in Quad quad, SKRectI part, int firstCover)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;

        for (var i = firstCover; i < covers.Count; i++)
        {
            var hole = SKRectI.Intersect(part, covers[i].Area);
            if (hole != part && Area(hole) < WorthwhilePixels)
                continue;

            DrawUncovered(quad, part with { Bottom = hole.Top }, i + 1);
            DrawUncovered(quad, hole with { Left = part.Left, Right = hole.Left }, i + 1);
            DrawUncovered(quad, hole with { Left = hole.Right, Right = part.Right }, i + 1);
            DrawUncovered(quad, part with { Top = hole.Bottom }, i + 1);
            return;
        }

        DrawPart(quad, part);
    }

    private void DrawPart(in Quad quad, SKRectI part)
    {
        var isCut = !((SKRect)part).Contains(Quad.ToScreen(quad.Box, quad.Matrix));
        if (isCut)
        {
            DrawBatch();
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(SKRectI.Create(part.Left - origin.X, part.Top - origin.Y, part.Width, part.Height));
        }

        DrawWhole(quad, mayBatch: !isCut);
        if (isCut)
            canvas.Restore();
    }

    private void DrawWhole(in Quad quad, bool mayBatch)
    {
        var m = quad.Matrix;
        if (quad.Texture is not { } texture)
        {
            DrawBatch();
            PlaceAt(m);
            (paint.Color, paint.ColorFilter) = (quad.Color, null);
            canvas.DrawRect(quad.Box, paint);
            return;
        }

        // A picture that the frame has only begun to paint is waited for here, so that what comes before it is drawn meanwhile.
        if (texture.Image == null)
        {
            DrawBatch();
            textures.Await(texture, canvas.Context as GRContext);
        }

        if ((texture.Image != null ? texture : textures.StandInFor(texture)) is not { } shown)
            return;

        var (source, box) = shown.Key.Sprite is SpriteSheet sheet ? (sheet.CellIn(shown.Key, quad.Cell), quad.Box)
            : shown.Cell is { } cell ? (cell, shown.InkWithin(quad.Box))
            : (SKRect.Create(shown.Image!.Width, shown.Image.Height), shown.InkWithin(quad.Box));
        var look = new Batch(shown.Image!, quad.IsExact && shown == texture, quad.Color, quad.Grey);
        if (mayBatch && batches && Turned(m, source, box) is { } transform)
            AddToBatch(look, source, transform);
        else
            DrawAlone(look, m, source, box, isPart: shown.Key.Sprite is SpriteSheet || shown.Cell != null);
    }

    /// <summary>Gathers a quad into the batch of quads with its look, handing the last batch over if its look differs.</summary>
    private void AddToBatch(Batch look, SKRect source, SKRotationScaleMatrix transform)
    {
        if (look != batch || sprites.Count == MostBatched)
            DrawBatch();
        batch = look;
        sprites.Add(source);
        transforms.Add(transform);
    }

    /// <param name="isPart">Whether <paramref name="source"/> is a part of the picture rather than all of it.</param>
    private void DrawAlone(Batch look, Matrix3x2 m, SKRect source, SKRect box, bool isPart)
    {
        DrawBatch();
        PlaceAt(m);
        Tint(look);
        if (isPart)
            canvas.DrawImage(look.Image, source, box, look.Sampling, paint);
        else
            canvas.DrawImage(look.Image, box, look.Sampling, paint);
    }

    /// <summary>Draws what follows by a quad's matrix, on a canvas whose corner lies at <see cref="origin"/>.</summary>
    private void PlaceAt(Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31 - origin.X, m.M12, m.M22, m.M32 - origin.Y, 0, 0, 1));

    private void Tint(Batch look) =>
        (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(look.Color.Alpha), filters.Get(look.Color, look.Grey));

    /// <summary>
    /// Where a picture's pixels go, as a turn, a scale and a move of the picture's part that a batch can hold; null when
    /// the quad's matrix and box would stretch or mirror it, which a batch can't.
    /// </summary>
    private SKRotationScaleMatrix? Turned(Matrix3x2 m, SKRect source, SKRect box)
    {
        var (across, down) = (box.Width / source.Width, box.Height / source.Height);
        var (cos, sin) = (m.M11 * across, m.M12 * across);
        var slack = Unturned * float.Hypot(cos, sin);
        if (MathF.Abs((m.M22 * down) - cos) > slack || MathF.Abs((m.M21 * down) + sin) > slack)
            return null;

        return new SKRotationScaleMatrix(
            cos, sin,
            (m.M11 * box.Left) + (m.M21 * box.Top) + m.M31 - origin.X,
            (m.M12 * box.Left) + (m.M22 * box.Top) + m.M32 - origin.Y);
    }

    /// <summary>Hands the driver the quads gathered so far, from one picture and with one look, in one call.</summary>
    private void DrawBatch()
    {
        if (sprites.Count == 0)
            return;

        if (!arrays.TryGetValue(sprites.Count, out var batched))
            arrays[sprites.Count] = batched = (new SKRect[sprites.Count], new SKRotationScaleMatrix[sprites.Count]);
        sprites.CopyTo(batched.Sprites);
        transforms.CopyTo(batched.Transforms);
        sprites.Clear();
        transforms.Clear();

        canvas.ResetMatrix();
        Tint(batch);
        canvas.DrawAtlas(batch.Image, batched.Sprites, batched.Transforms, batch.Sampling, paint);
        batch = default;
    }

    /// <summary>The pixels that the quad at an index hides.</summary>
    private readonly record struct Cover(int Index, SKRectI Area);

    /// <summary>What the quads of one batch share: the picture, its sampling, its tint and its greying.</summary>
    private readonly record struct Batch(SKImage Image, bool IsExact, SKColor Color, float Grey)
    {
        public SKSamplingOptions Sampling => IsExact ? exact : smooth;
    }
}
