using System.Runtime.InteropServices;

namespace Orbtrail.Desktop;

/// <summary>The C library's allocator, from which Skia and the graphics driver take their memory.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Has the pixels of a discarded picture go back to the system. Left to itself, the GNU allocator keeps such blocks
    /// for every thread that ever painted one, and the process grows with each scene. Other allocators lack the option.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var set))
            ((delegate* unmanaged<int, int, int>)set)(MapThresholdOption, LargeBlockBytes);
    }
}
