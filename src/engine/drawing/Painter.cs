namespace Orbtrail.Engine;

/// <summary>What a graphic draws with. Coordinates are the graphic's own, with y pointing down, in the world too.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    private readonly TextureCache textures = new();
    private readonly TintFilters filters = new();
    private readonly SKPaint spritePaint = new();
    private readonly SKPaint fillPaint = new();
    private SKCanvas canvas = null!;
    private GRContext? gpu;
    private SKRect visible;

    /// <summary>From the graphic's coordinates to pixels. A graphic may change it to draw its parts.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>Pixels per unit, without the scale of objects: a scaled object reuses the pixels it has.</summary>
    public float PixelsPerUnit { get; internal set; }

    /// <summary>The opacity that the graphic inherits.</summary>
    internal float Opacity { get; set; }

    /// <summary>The greying that the graphic inherits.</summary>
    internal float Grey { get; set; }

    /// <summary>Puts upright, unscaled sprites on whole pixels, which keeps text and edges sharp.</summary>
    internal bool SnapsToPixels { get; set; }

    public void Draw(Sprite sprite, SKRect box, SKColor tint, float grey = 0)
    {
        var color = tint.Faded(Opacity);
        if (color.Alpha == 0 || !(box.Width > 0 && box.Height > 0))
            return;

        var size = new SKSizeI(ToPixels(box.Width), ToPixels(box.Height));
        var bleed = (int)MathF.Ceiling(sprite.Bleed * PixelsPerUnit);
        var spilled = SKRect.Inflate(box, bleed * box.Width / size.Width, bleed * box.Height / size.Height);
        var onScreen = ToScreen(spilled);
        if (!onScreen.IntersectsWith(visible))
            return;

        var image = textures.Get(sprite, new Vector2(box.Width, box.Height), size, bleed, gpu);
        spritePaint.Color = SKColors.White.WithAlpha(color.Alpha);
        spritePaint.ColorFilter = filters.Get(tint, MathF.Max(grey, Grey));
        if ((SnapsToPixels || sprite.IsOpaque) && IsAtRest)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), exact, spritePaint);
        }
        else
        {
            ApplyMatrix();
            canvas.DrawImage(image, spilled, smooth, spritePaint);
        }
    }

    public void DrawCentred(Sprite sprite, Vector2 size, SKColor tint, float grey = 0) =>
        Draw(sprite, new SKRect(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2), tint, grey);

    /// <summary>Takes the turn out of the matrix, and keeps its place and scale.</summary>
    public void StandUpright()
    {
        var m = Matrix;
        Matrix = new Matrix3x2(float.Hypot(m.M11, m.M12), 0, 0, float.Hypot(m.M21, m.M22), m.M31, m.M32);
    }

    public void Fill(SKRect box, SKColor color)
    {
        ApplyMatrix();
        fillPaint.Color = color.Faded(Opacity);
        canvas.DrawRect(box, fillPaint);
    }

    /// <summary>Draws only inside the box until the result is disposed.</summary>
    public ClipScope Clip(SKRect box)
    {
        var scope = new ClipScope(this, visible);
        canvas.Save();
        ApplyMatrix();
        canvas.ClipRect(box);
        visible = SKRect.Intersect(visible, ToScreen(box));
        return scope;
    }

    public void Dispose()
    {
        textures.Dispose();
        filters.Dispose();
        spritePaint.Dispose();
        fillPaint.Dispose();
    }

    internal void BeginFrame(SKCanvas target)
    {
        canvas = target;
        gpu = target.Context as GRContext;
        visible = SKRect.Create(Screen.Size.X, Screen.Size.Y);
    }

    internal void EndFrame()
    {
        canvas.ResetMatrix();
        textures.EndFrame(Screen.Size);
    }

    internal bool CanSee(SKRect box) => ToScreen(box).IntersectsWith(visible);

    private bool IsAtRest =>
        Matrix is { M12: 0, M21: 0 } && MathF.Abs((Matrix.M11 / PixelsPerUnit) - 1) + MathF.Abs((Matrix.M22 / PixelsPerUnit) - 1) < 1e-4f;

    private int ToPixels(float length) => Math.Max(1, (int)MathF.Round(length * PixelsPerUnit));

    private SKRect ToScreen(SKRect box)
    {
        var m = Matrix;
        var centre = Vector2.Transform(new Vector2(box.MidX, box.MidY), m);
        var reach = ((Vector2.Abs(new Vector2(m.M11, m.M12)) * box.Width) + (Vector2.Abs(new Vector2(m.M21, m.M22)) * box.Height)) / 2;
        return new SKRect(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y);
    }

    private void ApplyMatrix()
    {
        var m = Matrix;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>Ends a clip; the default value ends nothing.</summary>
    public readonly struct ClipScope(Painter? painter, SKRect outer) : IDisposable
    {
        public void Dispose()
        {
            painter?.canvas.Restore();
            painter?.visible = outer;
        }
    }
}
