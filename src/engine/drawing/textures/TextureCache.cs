using System.Diagnostics;

namespace Orbtrail.Engine;

/// <summary>
/// Keeps each sprite's pixels at the sizes it was drawn at, and lets go of the longest unused when it is full.
/// What a frame lacks is painted between the recording of the frame and its drawing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>The cache may hold as many pixels as this many screens.</summary>
    private const int ScreensOfPixels = 6;

    /// <summary>How long a frame in a hurry spends on its new textures. The rest arrive in a later frame.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromMilliseconds(5);

    /// <summary>How often a frame that waits for its pictures looks for bands to send to the card.</summary>
    private static readonly TimeSpan bandWait = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// How many textures for later frames are painted at once, on other threads. Each is taken onto the graphics card in the
    /// frame that finds it finished, so a few at a time keep that frame short.
    /// </summary>
    private const int PreparedAtOnce = 4;

    private readonly TexturePages pages = new();
    private readonly Dictionary<TextureKey, Texture> textures = [];
    private readonly Dictionary<Sprite, Texture> newest = [];
    private readonly List<Texture> wanted = [];
    private readonly List<Texture> painting = [];
    private readonly List<Texture> upcoming = [];

    /// <summary>Prepared textures that the frame draws while another thread still paints them.</summary>
    private readonly List<Texture> overdue = [];

    /// <summary>What a frame in a hurry draws and waits for, within its time for new textures from when it began them.</summary>
    private readonly List<Texture> due = [];
    private long dueSince;
    private long budget = long.MaxValue;
    private long frame;

    /// <summary>What the textures hold, or will once they are painted.</summary>
    public long Pixels { get; private set; }

    /// <summary>The texture for this frame, which may be yet to paint. <paramref name="box"/> is its size in units.</summary>
    public Texture Get(TextureKey key, Vector2 box)
    {
        if (!textures.TryGetValue(key, out var texture))
        {
            wanted.Add(textures[key] = texture = new Texture(key, box));
            Pixels += key.Pixels;
        }
        else if (texture.Image == null && texture.IsPrepared)
        {
            if (texture.Painting != null)
                overdue.Add(texture);
            else if (upcoming.Remove(texture))
                wanted.Add(texture);
        }

        texture.LastUsed = frame;
        return texture;
    }

    /// <summary>
    /// Keeps the texture that a later frame is to draw, and while frames hurry paints it on another thread, so that it is
    /// ready by then. Without a window, and in the first frame of a scene, it waits until a frame draws it.
    /// </summary>
    /// <param name="soon">
    /// It begins in the next frame in a hurry, with the others that are wanted soon, as a frame's own new pictures do;
    /// otherwise a few at a time.
    /// </param>
    public Texture Prepare(TextureKey key, Vector2 box, bool soon = false)
    {
        if (!textures.TryGetValue(key, out var texture))
        {
            upcoming.Add(textures[key] = texture = new Texture(key, box) { IsPrepared = true });
            Pixels += key.Pixels;
        }

        texture.IsWantedSoon |= soon;
        texture.LastUsed = frame;
        return texture;
    }

    /// <summary>The sprite at another size, to be stretched while the texture is painted.</summary>
    public Texture? StandInFor(Texture texture)
    {
        var standIn = newest.GetValueOrDefault(texture.Key.Sprite);
        standIn?.LastUsed = frame;
        return standIn;
    }

    /// <summary>
    /// Paints all that the frame lacks, however long that takes. The largest begin first, since they take the longest, and
    /// each is taken over as soon as it is ready, while the others are still being painted.
    /// </summary>
    /// <param name="gpu">The graphics card that takes the pictures over, if there is one.</param>
    /// <param name="whilePainting">Work for this thread once every picture has begun on other threads.</param>
    public void PaintAll(GRContext? gpu, Action? whilePainting = null)
    {
        // The last scene's textures are let go before the painting threads begin: while the threads took pages for their
        // pixels, giving those textures' pages back took two to five times as long.
        if (wanted.Count > 0)
            MakeRoom();
        foreach (var texture in wanted.OrderByDescending(static texture => texture.Key.Pixels))
            texture.PaintInBackground(gpu);

        // A large picture's texture is made once every picture has begun: the driver took some 5 ms for each million pixels,
        // and every picture after the trail up the mountain began some 20 ms late.
        foreach (var texture in wanted)
            texture.MakeCardTexture();
        painting.AddRange(wanted);
        whilePainting?.Invoke();
        while (painting.Count > 0)
        {
            foreach (var texture in painting)
                texture.SendPainted();
            if (!painting.Exists(static texture => texture.Painting!.IsCompleted))
            {
                // While a picture goes onto the card in bands, each band is sent soon after it is painted.
                Task[] tasks = [.. painting.Select(static texture => texture.Painting!)];
                if (painting.Exists(static texture => texture.IsSentInBands))
                    Task.WaitAny(tasks, bandWait);
                else
                    Task.WaitAny(tasks);
            }

            Collect(gpu, waits: false);
        }
    }

    /// <summary>
    /// Begins to paint what the frame lacks on other threads, and leaves it to <see cref="Await"/> to wait for each as the
    /// frame is drawn up to it, so that the frame's other work goes on meanwhile.
    /// </summary>
    public void PaintInAHurry(GRContext? gpu)
    {
        if (wanted.Count > 0)
            MakeRoom();
        if (wanted.Count + overdue.Count > 0)
            StartPainting(gpu != null);

        StartPreparing(gpu != null);
        Collect(gpu, waits: false);
    }

    /// <summary>
    /// Before a frame in a hurry draws a texture that it lacks: paints it here if it is quick to and no other thread has begun
    /// to, or else waits for it while the frame's time for its new textures lasts, and takes it over once it is painted.
    /// </summary>
    public void Await(Texture texture, GRContext? gpu)
    {
        if (texture.Image != null || !due.Remove(texture))
            return;

        // A strip of a large picture is waited for however long it takes: the screen never shows one missing.
        var left = texture.MustShow ? Timeout.InfiniteTimeSpan : patience - Stopwatch.GetElapsedTime(dueSince);
        if (left <= TimeSpan.Zero && !texture.MustShow)
            return;
        // Only what is quick to paint is taken back onto this thread: a slow picture would hold the frame up too long.
        if (!((texture.IsQuickToPaint || texture.MustShow) && texture.PaintUnlessBegun()))
            Task.WaitAny([texture.Painting!], left);
        if (!texture.Painting!.IsCompleted)
            return;

        texture.Collect(gpu, pages);
        newest[texture.Key.Sprite] = texture;
        painting.Remove(texture);
    }

    public void EndFrame(Vector2 screen)
    {
        wanted.Clear();
        overdue.Clear();
        due.Clear();
        ForgetUnprepared();
        budget = (long)(screen.X * screen.Y) * ScreensOfPixels;
        frame++;
    }

    public void Dispose()
    {
        Collect(gpu: null, waits: true);
        frame++;
        TrimTo(0);
        pages.Dispose();
    }

    /// <summary>The slowest to paint begin first. Those that the frame draws are due: it waits for them.</summary>
    private void StartPainting(bool forGraphicsCard)
    {
        dueSince = Stopwatch.GetTimestamp();
        foreach (var texture in wanted.OrderBy(texture => texture.IsQuickToPaint))
        {
            // One size of a sprite at a time, or dragging the window's edge would queue a backdrop with every frame.
            if (!texture.IsQuickToPaint && painting.Exists(other => other.Key.Sprite == texture.Key.Sprite))
            {
                textures.Remove(texture.Key);
                Pixels -= texture.Key.Pixels;
                continue;
            }

            texture.PaintInBackground(forGraphicsCard);
            painting.Add(texture);
            due.Add(texture);
        }

        due.AddRange(overdue);
    }

    /// <summary>
    /// Begins to paint some of the textures for later frames that this frame asked for, in the order in which they were
    /// asked for.
    /// </summary>
    private void StartPreparing(bool forGraphicsCard)
    {
        var busy = painting.Count(static texture => !texture.Painting!.IsCompleted);
        for (var i = 0; i < upcoming.Count;)
        {
            if (upcoming[i].LastUsed != frame || (busy >= PreparedAtOnce && !upcoming[i].IsWantedSoon))
            {
                i++;
                continue;
            }

            upcoming[i].PaintAhead(forGraphicsCard);
            painting.Add(upcoming[i]);
            upcoming.RemoveAt(i);
            busy++;
        }
    }

    /// <summary>Lets go of the textures for later frames that this frame no longer asked for, before they are painted.</summary>
    private void ForgetUnprepared()
    {
        for (var i = upcoming.Count - 1; i >= 0; i--)
        {
            if (upcoming[i].LastUsed == frame)
                continue;

            textures.Remove(upcoming[i].Key);
            Pixels -= upcoming[i].Key.Pixels;
            upcoming.RemoveAt(i);
        }
    }

    private void Collect(GRContext? gpu, bool waits)
    {
        foreach (var texture in painting)
        {
            if (!waits && !texture.Painting!.IsCompleted)
                continue;

            texture.Collect(gpu, pages);
            newest[texture.Key.Sprite] = texture;
        }

        painting.RemoveAll(static texture => texture.Image != null);
    }

    /// <summary>
    /// Lets go of what earlier frames used before the new textures are painted, so that the old and the new together stay
    /// within the budget at every moment, and not only once the frame is over.
    /// </summary>
    private void MakeRoom()
    {
        if (Pixels > budget)
            TrimTo(budget);
    }

    private void TrimTo(long target)
    {
        var unused = textures.Values.Where(texture => texture.Image != null && texture.LastUsed < frame);
        foreach (var texture in unused.OrderBy(texture => texture.LastUsed).TakeWhile(_ => Pixels > target))
        {
            textures.Remove(texture.Key);
            if (newest.GetValueOrDefault(texture.Key.Sprite) == texture)
                newest.Remove(texture.Key.Sprite);
            Pixels -= texture.Key.Pixels;
            texture.Dispose();
        }
    }
}
