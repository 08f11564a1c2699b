using System.Runtime.InteropServices;

namespace Orbtrail.Engine;

/// <summary>What a picture covers, and so which pixels needn't be drawn: its clear ones, and those behind it.</summary>
/// <param name="Ink">Everything outside it is clear.</param>
/// <param name="Opaque">Nothing shows through inside it. It may be empty.</param>
internal readonly record struct Coverage(SKRectI Ink, SKRectI Opaque)
{
    private const uint ClearPixel = 0, LeastOpaquePixel = 0xFF000000;

    public static Coverage Of(SKBitmap bitmap) => new(FindInk(bitmap), FindOpaquePart(bitmap));

    /// <summary>It takes in a clear pixel on each side, which keeps the edge smooth when the picture is turned.</summary>
    private static SKRectI FindInk(SKBitmap bitmap)
    {
        SKRectI? ink = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = Row(bitmap, y);
            if (row.IndexOfAnyExcept(ClearPixel) is not (>= 0 and var left))
                continue;

            var run = new SKRectI(left, y, row.LastIndexOfAnyExcept(ClearPixel) + 1, y + 1);
            ink = SKRectI.Union(ink ?? run, run);
        }

        return SKRectI.Intersect(SKRectI.Inflate(ink ?? SKRectI.Empty, 1, 1), bitmap.Info.Rect);
    }

    /// <summary>Grows a rectangle up and down from the middle, for as long as the rows stay nearly as wide.</summary>
    private static SKRectI FindOpaquePart(SKBitmap bitmap)
    {
        var middle = bitmap.Height / 2;
        var part = OpaqueRun(bitmap, middle);
        var narrowest = Math.Max(1, part.Width * 7 / 8);
        while (part.Top > 0 && TryRow(part.Top - 1))
            part.Top--;
        while (part.Bottom < bitmap.Height && TryRow(part.Bottom))
            part.Bottom++;
        return part;

        bool TryRow(int y)
        {
            var run = OpaqueRun(bitmap, y);
            var (left, right) = (Math.Max(part.Left, run.Left), Math.Min(part.Right, run.Right));
            if (right - left < narrowest)
                return false;

            (part.Left, part.Right) = (left, right);
            return true;
        }
    }

    /// <summary>The opaque pixels of a row on either side of its middle.</summary>
    private static SKRectI OpaqueRun(SKBitmap bitmap, int y)
    {
        var row = Row(bitmap, y);
        var middle = row.Length / 2;
        var left = row[..middle].LastIndexOfAnyExceptInRange(LeastOpaquePixel, uint.MaxValue) + 1;
        var toRight = row[middle..].IndexOfAnyExceptInRange(LeastOpaquePixel, uint.MaxValue);
        return new SKRectI(left, y, toRight < 0 ? row.Length : middle + toRight, y + 1);
    }

    private static ReadOnlySpan<uint> Row(SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan(0, y))[..bitmap.Width];
}
