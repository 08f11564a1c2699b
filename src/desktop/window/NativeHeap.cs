using System.Runtime.InteropServices;

namespace Orbtrail.Desktop;

/// <summary>The C library's allocator, from which Skia and the graphics driver take their memory.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3, MostArenasOption = -8;
    private const int LargeBlockBytes = 128 << 10;
    private const int Arenas = 2;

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
    }
}
