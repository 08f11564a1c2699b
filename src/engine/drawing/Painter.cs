namespace Orbtrail.Engine;

/// <summary>What a graphic draws with. Coordinates are the graphic's own, with y pointing down, in the world too.</summary>
public sealed class Painter
{
    private readonly TextureCache textures;
    private readonly List<Quad> deferred = [];

    /// <summary>The strips of each large picture at each size that it was drawn at.</summary>
    private readonly Dictionary<TextureKey, SpriteTile[]> tiles = [];
    private SKRectI visible, screen;

    internal Painter(TextureCache textures) => this.textures = textures;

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

    /// <summary>
    /// Where the pictures of what is held back are listed while it is drawn: they are painted for a later frame, and
    /// nothing is drawn. Null while the frame draws.
    /// </summary>
    internal List<Texture>? Preparing { get; set; }

    /// <summary>What the graphics have asked for in this frame, from back to front.</summary>
    internal List<Quad> Quads { get; } = [];

    public void Draw(Sprite sprite, SKRect box, SKColor tint, float grey = 0)
    {
        var color = tint.Faded(Opacity);
        if (color.Alpha == 0 || !(box.Width > 0 && box.Height > 0))
            return;

        var key = KeyFor(sprite, box.Width, box.Height);
        var bleed = key.Bleed;
        var spilled = SKRect.Inflate(box, bleed * box.Width / key.Width, bleed * box.Height / key.Height);
        var onScreen = Quad.ToScreen(spilled, Matrix);
        if (!onScreen.IntersectsWith(visible))
            return;

        if (IsLarge(sprite, key))
        {
            DrawTiles(key, box, onScreen, color, MathF.Max(grey, Grey));
            return;
        }

        if (Preparing != null)
        {
            Preparing.Add(textures.Prepare(key, new Vector2(box.Width, box.Height), soon: true));
            return;
        }

        var texture = textures.Get(key, new Vector2(box.Width, box.Height));
        var quad = new Quad(texture, spilled, Matrix, color, MathF.Max(grey, Grey), visible) { Cell = sprite.Cell };
        if ((SnapsToPixels || sprite.IsOpaque) && IsAtRest)
        {
            var corner = new SKPoint(MathF.Round(onScreen.Left), MathF.Round(onScreen.Top));
            quad = quad with { Box = SKRect.Create(corner, key.FullSize), Matrix = Matrix3x2.Identity, IsExact = true };
        }

        Quads.Add(quad);
    }

    public void DrawCentred(Sprite sprite, Vector2 size, SKColor tint, float grey = 0) =>
        Draw(sprite, new SKRect(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2), tint, grey);

    /// <summary>
    /// Has the sprite painted at the size at which <see cref="DrawCentred"/> would draw it, for a later frame, without
    /// drawing it now: a graphic that shows one picture after another, such as an orb's burst, so shows each without
    /// waiting for it to be painted.
    /// </summary>
    public void Prepare(Sprite sprite, Vector2 size)
    {
        if (size.X > 0 && size.Y > 0)
            textures.Prepare(KeyFor(sprite, size.X, size.Y), size);
    }

    /// <summary>
    /// In the world: draws after the graphics of the same type that directly follow this one.
    /// What they all share then goes to the graphics card in one batch.
    /// </summary>
    public void DrawDeferred(Sprite sprite, Vector2 size)
    {
        var first = Quads.Count;
        DrawCentred(sprite, size, SKColors.White);
        if (Quads.Count == first)
            return;

        deferred.Add(Quads[first]);
        Quads.RemoveAt(first);
    }

    /// <summary>Takes the turn out of the matrix, and keeps its place and scale.</summary>
    public void StandUpright()
    {
        var m = Matrix;
        Matrix = new Matrix3x2(float.Hypot(m.M11, m.M12), 0, 0, float.Hypot(m.M21, m.M22), m.M31, m.M32);
    }

    public void Fill(SKRect box, SKColor color)
    {
        if (Preparing == null)
            Quads.Add(new Quad(null, box, Matrix, color.Faded(Opacity), 0, visible));
    }

    /// <summary>Draws only inside the upright rectangle around the box, until the result is disposed.</summary>
    public ClipScope Clip(SKRect box)
    {
        var scope = new ClipScope(this, visible);
        visible = SKRectI.Intersect(visible, SKRectI.Round(Quad.ToScreen(box, Matrix)));
        return scope;
    }

    internal void BeginFrame(SKRectI screen)
    {
        visible = this.screen = screen;
        Quads.Clear();
    }

    internal void DrawWhatWasDeferred()
    {
        Quads.AddRange(deferred);
        deferred.Clear();
    }

    internal bool CanSee(SKRect box) => Quad.ToScreen(box, Matrix).IntersectsWith(visible);

    private bool IsAtRest => Matrix is { M12: 0, M21: 0 }
        && MathF.Abs((Matrix.M11 / PixelsPerUnit) - 1) + MathF.Abs((Matrix.M22 / PixelsPerUnit) - 1) < 1e-4f;

    /// <summary>An opaque picture of at least two screens' pixels, of which the screen shows a part at most.</summary>
    private bool IsLarge(Sprite sprite, TextureKey key) =>
        sprite.IsOpaque && key.Sprite == sprite && key.Bleed == 0 &&
        key.Pixels >= 2L * screen.Width * screen.Height;

    /// <summary>
    /// Draws a large picture as strips of rows, each painted and kept on its own: those that the screen shows are drawn,
    /// those within a screen of it are painted ahead for later frames, and the rest need not be painted at all.
    /// </summary>
    private void DrawTiles(TextureKey key, SKRect box, SKRect onScreen, SKColor color, float grey)
    {
        if (!tiles.TryGetValue(key, out var strips))
            tiles[key] = strips = SpriteTile.Cut(key.Sprite, new Vector2(box.Width, box.Height), key.FullSize);

        var nearby = SKRect.Inflate(visible, screen.Width, screen.Height);
        var corner = new SKPoint(MathF.Round(onScreen.Left), MathF.Round(onScreen.Top));
        var unitsPerRow = box.Height / key.Height;
        foreach (var tile in strips)
        {
            var (tileKey, pixels) = (new TextureKey(tile, key.Width, tile.Rows, Bleed: 0), new Vector2(key.Width, tile.Rows));
            var part = box with
            {
                Top = box.Top + (tile.Top * unitsPerRow),
                Bottom = box.Top + ((tile.Top + tile.Rows) * unitsPerRow),
            };

            // At rest, the strips lie on whole pixels one under another, as the whole picture would.
            var quad = new Quad(null, part, Matrix, color, grey, visible);
            if (IsAtRest)
            {
                var place = SKRect.Create(corner.X, corner.Y + tile.Top, key.Width, tile.Rows);
                quad = quad with { Box = place, Matrix = Matrix3x2.Identity, IsExact = true };
            }

            var shown = Quad.ToScreen(quad.Box, quad.Matrix);
            var (seen, near) = (shown.IntersectsWith(visible), shown.IntersectsWith(nearby));
            if (Preparing != null)
            {
                if (seen)
                    Preparing.Add(textures.Prepare(tileKey, pixels, soon: true));
            }
            else if (seen)
                Quads.Add(quad with { Texture = textures.Get(tileKey, pixels) });
            else if (near)
                textures.Prepare(tileKey, pixels);
        }
    }

    private TextureKey KeyFor(Sprite sprite, float width, float height) => new(
        sprite.Sheet ?? sprite, ToPixels(width), ToPixels(height), (int)MathF.Ceiling(sprite.Bleed * PixelsPerUnit));

    private int ToPixels(float length) => Math.Max(1, (int)MathF.Round(length * PixelsPerUnit));

    /// <summary>Ends a clip; the default value ends nothing.</summary>
    public readonly struct ClipScope(Painter? painter, SKRectI outer) : IDisposable
    {
        public void Dispose() => painter?.visible = outer;
    }
}
