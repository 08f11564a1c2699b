/*
 * Supplies colour filters for a tint and a share of grey, building each once and reusing it. Get
 * rounds the grey to a step, then picks a plain modulate filter or a colour matrix. The filters
 * stay owned by this object, so callers must not dispose them.
 */
namespace Orbtrail.Engine;

/// <summary>The colour filters that tint and grey sprites, kept between frames.</summary>
internal sealed class TintFilters : IDisposable
{
    private const int GreyLevels = 32;
    private const int MostFilters = 512;

    private static readonly Vector3 luminance = new(0.30f, 0.59f, 0.11f);

    private readonly Dictionary<(SKColor Tint, int Grey), SKColorFilter> filters = [];

    /// <summary>The filter for a tint (without its alpha) and a share of grey; null when it would change nothing.</summary>
    public SKColorFilter? Get(SKColor tint, float grey)
    {
        // Rounding lets close greys share a filter: 0.5 becomes step 16, and 0.01 becomes 0.
        var key = (Tint: tint.WithAlpha(255), Grey: (int)MathF.Round(Math.Clamp(grey, 0, 1) * GreyLevels));
        if (key == (SKColors.White, 0))
            return null;
        if (filters.TryGetValue(key, out var filter))
            return filter;

        // A full store is emptied at once, and stays usable because Dispose only clears the
        // dictionary.
        if (filters.Count == MostFilters)
            Dispose();
        return filters[key] = key.Grey == 0
            ? SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate)
            : Greying(key.Tint, (float)key.Grey / GreyLevels);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    private static SKColorFilter Greying(SKColorF tint, float grey)
    {
        var color = new Vector3(tint.Red, tint.Green, tint.Blue);
        // Each row mixes its own channel with the luminance, then applies the tint: white at half
        // grey gives red 0.65, 0.295, 0.055.
        var red = Vector3.Lerp(Vector3.UnitX, luminance, grey) * color;
        var green = Vector3.Lerp(Vector3.UnitY, luminance, grey) * color;
        var blue = Vector3.Lerp(Vector3.UnitZ, luminance, grey) * color;
        return SKColorFilter.CreateColorMatrix(
        [
            red.X, red.Y, red.Z, 0, 0,
            green.X, green.Y, green.Z, 0, 0,
            blue.X, blue.Y, blue.Z, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
