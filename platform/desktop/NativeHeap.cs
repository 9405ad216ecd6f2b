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
}
