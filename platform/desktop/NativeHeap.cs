using System.Runtime.InteropServices;

namespace Ondrel.Desktop;

internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 80 * 1024;

    /// <summary>
    /// Has the GNU C library give large blocks straight back to the system. Otherwise the tiles and textures that come and go
    /// during a zoom leave its heaps full of holes: over a hundred megabytes of them.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MapThresholdOption, LargeBlockBytes);
    }

    /// <summary>Gives the free pages inside the heaps back to the system, and not only those at their ends.</summary>
    public static void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            _ = ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
