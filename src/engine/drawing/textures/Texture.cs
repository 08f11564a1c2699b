namespace Orbtrail.Engine;

/// <summary>A sprite's pixels at one size. They are painted on any thread, and then taken over by the main one.</summary>
internal sealed class Texture(TextureKey key, Vector2 box) : IDisposable
{
    /// <summary>So many pixels of shapes or letters take a millisecond or two.</summary>
    private const int QuickPixels = 256 * 256;

    /// <summary>Stands for the sprite of a picture that was made otherwise.</summary>
    private static readonly Sprite made = new Skin(static (_, _) => { });

    private readonly TaskCompletionSource<Raster> painted = new();

    /// <summary>1 once a thread has begun to paint.</summary>
    private int begun;
    private bool forGraphicsCard;

    /// <summary>Where a picture painted ahead shares out its bands; null for the whole pool.</summary>
    private TaskScheduler? scheduler;

    /// <summary>The texture on the card that a large opaque picture fills as it is painted; null for others.</summary>
    private BandedUpload? upload;

    private TexturePages.Cell? cell;
    private TexturePages? pages;

    public TextureKey Key => key;

    /// <summary>Null until the painting is collected.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>Where the picture lies in a texture that it shares with others; null when the image is its own.</summary>
    public SKRect? Cell => cell?.Inside;

    public Coverage Coverage { get; private set; }

    /// <summary>Null until the painting is asked for; it may then wait for a thread to begin it.</summary>
    public Task<Raster>? Painting { get; private set; }

    public long LastUsed { get; set; }

    /// <summary>It was asked for before a frame drew it.</summary>
    public bool IsPrepared { get; init; }

    /// <summary>Asked for ahead by what is held back until it is painted: it doesn't wait for others' turn to begin.</summary>
    public bool IsWantedSoon { get; set; }

    /// <summary>A file may have to be read first, and there is no telling how intricate it is.</summary>
    public bool IsQuickToPaint => key.Pixels <= QuickPixels && key.Sprite is not SvgSprite;

    /// <summary>A strip of a large picture, which no frame draws without: there is nothing to stand in for it.</summary>
    public bool MustShow => key.Sprite is SpriteTile;

    /// <summary>Where the image belongs when the sprite, clear margins and all, fills a box.</summary>
    public SKRect InkWithin(SKRect box)
    {
        var (ink, across, down) = (Coverage.Ink, box.Width / key.FullSize.Width, box.Height / key.FullSize.Height);
        return SKRect.Create(box.Left + (ink.Left * across), box.Top + (ink.Top * down), ink.Width * across, ink.Height * down);
    }

    /// <summary>A picture that is made already, such as a layer of other textures.</summary>
    /// <param name="opaque">The part in which nothing shows through.</param>
    public static Texture Of(SKImage image, SKRectI opaque) =>
        new(new TextureKey(made, image.Width, image.Height, Bleed: 0), new Vector2(image.Width, image.Height))
        {
            Image = image,
            Coverage = new Coverage(SKRectI.Create(image.Width, image.Height), opaque),
        };

    /// <param name="forGraphicsCard">The pixels are to be taken over onto a graphics card.</param>
    public void PaintHere(bool forGraphicsCard)
    {
        Begin(forGraphicsCard);
        PaintUnlessBegun();
    }

    /// <summary>
    /// Paints on other threads. A large opaque picture goes onto the card a band at a time meanwhile, through
    /// <see cref="SendPainted"/>, so that its painted pixels and the card's copy are never both whole.
    /// </summary>
    public void PaintInBackground(GRContext? gpu)
    {
        upload = BandedUpload.Begin(gpu, key);
        PaintInBackground(gpu != null);
    }

    /// <summary>On the main thread, once the painting has begun: makes the texture on the card that the bands go to.</summary>
    public void MakeCardTexture() => upload?.MakeTexture();

    /// <summary>On the main thread: sends the card what is painted so far, if it is taken over in bands.</summary>
    public void SendPainted() => upload?.SendPainted();

    /// <summary>It goes onto the card in bands, as it is painted.</summary>
    public bool IsSentInBands => upload != null;

    /// <inheritdoc cref="PaintHere"/>
    public void PaintInBackground(bool forGraphicsCard)
    {
        Begin(forGraphicsCard);
        Task.Run(PaintUnlessBegun);
    }

    /// <summary>
    /// Paints for a later frame on some of the processors only, so that the frames drawn meanwhile, and the graphics driver
    /// that draws them on the others, aren't kept waiting for it.
    /// </summary>
    public void PaintAhead(bool forGraphicsCard)
    {
        Begin(forGraphicsCard);
        scheduler = Ahead.Scheduler;
        Task.Factory.StartNew(() => PaintUnlessBegun(), CancellationToken.None, TaskCreationOptions.None, scheduler);
    }

    /// <summary>
    /// Paints on this thread what no other thread has begun to paint yet; false when another thread has, or has done so.
    /// A frame that needs the picture then needn't wait for a busy machine to find a thread for it.
    /// </summary>
    public bool PaintUnlessBegun()
    {
        if (Interlocked.Exchange(ref begun, 1) != 0)
            return false;

        try
        {
            painted.SetResult(Raster.Of(key, box, forGraphicsCard, upload, scheduler));
        }
        catch (Exception error)
        {
            painted.SetException(error);
        }

        return true;
    }

    /// <summary>
    /// Takes the finished pixels over, onto the graphics card if there is one: into a cell of the
    /// <paramref name="shared"/> textures when the picture is small and clear, and otherwise into a texture of its own.
    /// </summary>
    public void Collect(GRContext? gpu, TexturePages? shared)
    {
        Raster painted;
        try
        {
            painted = Painting!.GetAwaiter().GetResult();
        }
        catch
        {
            LetGoOfUpload();
            throw;
        }

        (Image, Coverage) = painted;
        if (gpu != null && upload == null && key.Sprite is not SpriteSheet && shared?.Place(gpu, Image) is { } placed)
            (cell, pages) = (placed, shared);
        var uploaded = gpu == null ? null
            : cell?.Page.Image ?? upload?.Finish() ?? Image.ToTextureImage(gpu, mipmapped: false, budgeted: false);
        LetGoOfUpload();
        if (uploaded == null)
            return;

        // The painted pixels are freed elsewhere, so that giving their pages back holds no frame up.
        LetGo.Later(Image);
        Image = uploaded;
    }

    public void Dispose()
    {
        LetGoOfUpload();
        if (cell != null)
            pages!.Release(cell);
        else
            Image?.Dispose();
        (cell, Image) = (null, null);
    }

    /// <summary>A texture on the card that is not to be finished, or was, is let go on the main thread.</summary>
    private void LetGoOfUpload()
    {
        upload?.Dispose();
        upload = null;
    }

    private void Begin(bool forGraphicsCard)
    {
        this.forGraphicsCard = forGraphicsCard;
        Painting = painted.Task;
    }
}

/// <summary>The processors that the pictures painted ahead share.</summary>
internal static class Ahead
{
    /// <summary>Half of them, and one at least.</summary>
    public static readonly TaskScheduler Scheduler =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2)).ConcurrentScheduler;
}

/// <summary>A sprite at a size in pixels, with <paramref name="Bleed"/> more pixels all around.</summary>
internal readonly record struct TextureKey(Sprite Sprite, int Width, int Height, int Bleed)
{
    public SKSizeI FullSize => new(Width + (2 * Bleed), Height + (2 * Bleed));

    /// <summary>The size of the texture: that of the sprite, or of a sheet of sprites of this size.</summary>
    public SKSizeI TextureSize => Sprite is SpriteSheet sheet ? sheet.TextureSize(this) : FullSize;

    public long Pixels => (long)TextureSize.Width * TextureSize.Height;
}
