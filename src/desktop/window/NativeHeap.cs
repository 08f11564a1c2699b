using System.Runtime.InteropServices;

namespace Orbtrail.Desktop;

/// <summary>The C library's allocator, from which Skia and the graphics driver take their memory.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3, MostArenasOption = -8;
    private const int LargeBlockBytes = 128 << 10;
    /// <summary>
    /// Only keeps later threads from adding arenas: those that the runtime's own threads made before the game's first line
    /// stay, and the later threads share them.
    /// </summary>
    private const int Arenas = 2;

    private static delegate* unmanaged<nuint, int> trim;
    private static int trimming;

    /// <summary>
    /// Has the pixels of a discarded picture go back to the system. Left to itself, the GNU allocator keeps freed memory
    /// for every thread that ever painted, and the process grows with each scene. Other allocators lack the options.
    /// </summary>
    public static void KeepLean()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "mallopt", out var found))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)found;
        setOption(MapThresholdOption, LargeBlockBytes);
        setOption(MostArenasOption, Arenas);
        if (NativeLibrary.TryGetExport(program, "malloc_trim", out var trimFound))
            trim = (delegate* unmanaged<nuint, int>)trimFound;
    }

    /// <summary>
    /// Gives the system back the free pages inside the allocator's arenas, on a pool thread. What the last scene's pictures
    /// took below the block size above, and what the driver took for them, stays there between blocks still in use, which
    /// the allocator doesn't give back by itself. Once at a time; a call meanwhile does nothing.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (trim == null || Interlocked.Exchange(ref trimming, 1) == 1)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(
            static _ =>
            {
                trim(0);
                Volatile.Write(ref trimming, 0);
            },
            null);
    }
}
