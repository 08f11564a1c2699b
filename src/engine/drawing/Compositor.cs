using System.Runtime.InteropServices;

namespace Orbtrail.Engine;

/// <summary>Puts a frame's quads on the canvas, leaving out what backdrops, panels and rows hide anyway.</summary>
internal sealed class Compositor(TextureCache textures) : IDisposable
{
    /// <summary>Cutting a quad up takes about as long as drawing this many of its pixels without a graphics card.</summary>
    private const int WorthwhilePixels = 8000;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    private readonly List<Cover> covers = [];
    private readonly TintFilters filters = new();
    private readonly SKPaint paint = new();
    private SKCanvas canvas = null!;

    /// <summary>The pixel of the screen at the canvas's top left corner.</summary>
    private SKPointI origin;

    public void Draw(SKCanvas target, List<Quad> quads, SKRectI screen)
    {
        (canvas, origin) = (target, default);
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

        canvas.ResetMatrix();
    }

    /// <summary>Draws quads whole and in order onto a canvas whose top left corner lies at a pixel of the screen.</summary>
    public void Paint(SKCanvas target, ReadOnlySpan<Quad> quads, SKPointI corner)
    {
        (canvas, origin) = (target, corner);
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
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(SKRectI.Create(part.Left - origin.X, part.Top - origin.Y, part.Width, part.Height));
        }

        DrawWhole(quad);
        if (isCut)
            canvas.Restore();
    }

    private void DrawWhole(in Quad quad)
    {
        var m = quad.Matrix;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31 - origin.X, m.M12, m.M22, m.M32 - origin.Y, 0, 0, 1));
        if (quad.Texture is not { } texture)
        {
            (paint.Color, paint.ColorFilter) = (quad.Color, null);
            canvas.DrawRect(quad.Box, paint);
            return;
        }

        // A picture that the frame has only begun to paint is waited for here, so that what comes before it is drawn meanwhile.
        if (texture.Image == null)
            textures.Await(texture, canvas.Context as GRContext);
        if ((texture.Image != null ? texture : textures.StandInFor(texture)) is { } shown)
        {
            (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(quad.Color.Alpha), filters.Get(quad.Color, quad.Grey));
            var sampling = quad.IsExact && shown == texture ? exact : smooth;
            if (shown.Key.Sprite is SpriteSheet sheet)
                canvas.DrawImage(shown.Image, sheet.CellIn(shown.Key, quad.Cell), quad.Box, sampling, paint);
            else if (shown.Cell is { } cell)
                canvas.DrawImage(shown.Image, cell, shown.InkWithin(quad.Box), sampling, paint);
            else
                canvas.DrawImage(shown.Image, shown.InkWithin(quad.Box), sampling, paint);
        }
    }

    /// <summary>The pixels that the quad at an index hides.</summary>
    private readonly record struct Cover(int Index, SKRectI Area);
}
