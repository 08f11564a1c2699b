using System.Diagnostics;

namespace Orbtrail.Engine;

/// <summary>
/// Keeps a panel that has just been put on show out of the picture while its new pictures are painted on other threads,
/// and then lets it open: so the frame that first shows it neither waits for them nor shows it half painted, and its
/// opening plays from the start. Meanwhile the frames go on with the rest of the scene, and the panel takes no pointer.
/// Only frames in a hurry hold a panel back; the others paint whatever they draw before they show it.
/// </summary>
public static class PaintedFirst
{
    /// <summary>A panel that opens so much later is hardly noticed. One whose pictures take longer opens all the same.</summary>
    internal static readonly TimeSpan MostDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Runs <paramref name="show"/>, which begins the panel's opening, once the pictures of <paramref name="item"/> are
    /// painted, or at once where frames don't hurry. Until then the item is left out of the picture and of the pointer's way.
    /// </summary>
    public static void ShowWhenPainted(this GameObject item, Action show)
    {
        if (!item.Engine.Hurries)
        {
            show();
            return;
        }

        var holds = PerEngine<Holds>.Value.All;
        holds.RemoveAll(hold => hold.Item == item);
        holds.Add(new Hold(item, show, Stopwatch.GetTimestamp()));
        item.IsHeld = true;
    }

    /// <summary>Opens a panel that is still held back now, as before a panel that closes at once.</summary>
    public static void ShowNow(this GameObject item)
    {
        if (item.IsHeld && PerEngine<Holds>.Value.All.Find(hold => hold.Item == item) is { } hold)
            Release(hold, shows: true);
    }

    /// <summary>The item, or one that holds it, is held back: it shows nothing yet.</summary>
    public static bool IsHeldBack(this GameObject item)
    {
        for (var part = item; part != null; part = part.Parent)
        {
            if (part.IsHeld)
                return true;
        }

        return false;
    }

    /// <summary>At the start of a frame: opens what has its pictures, or has waited long enough, and forgets what went away.</summary>
    internal static void OpenWhatIsReady()
    {
        var holds = PerEngine<Holds>.Value.All;
        for (var i = holds.Count - 1; i >= 0; i--)
        {
            if (i >= holds.Count)
                continue;

            var hold = holds[i];
            if (!hold.Item.ActiveInScene)
                Release(hold, shows: false);
            else if (hold.IsReady || Stopwatch.GetElapsedTime(hold.Since) > MostDelay)
                Release(hold, shows: true);
        }
    }

    /// <summary>The list that a held item's pictures are asked for in, while it is drawn.</summary>
    internal static List<Texture> PicturesOf(GameObject item)
    {
        var hold = PerEngine<Holds>.Value.All.Find(hold => hold.Item == item);
        if (hold == null)
            return [];

        hold.IsDrawn = true;
        hold.Pictures.Clear();
        return hold.Pictures;
    }

    private static void Release(Hold hold, bool shows)
    {
        PerEngine<Holds>.Value.All.Remove(hold);
        hold.Item.IsHeld = false;
        if (shows)
            Log.Guard(hold.Show);
    }

    private sealed class Holds
    {
        public List<Hold> All { get; } = [];
    }

    private sealed class Hold(GameObject item, Action show, long since)
    {
        public GameObject Item => item;

        public Action Show => show;

        public long Since => since;

        public List<Texture> Pictures { get; } = [];

        /// <summary>It was drawn once at least, and what it asked for is painted.</summary>
        public bool IsDrawn { get; set; }

        public bool IsReady =>
            IsDrawn && Pictures.TrueForAll(static texture => texture.Image != null || texture.Painting?.IsCompleted == true);
    }
}
