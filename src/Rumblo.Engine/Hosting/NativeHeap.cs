using System.Runtime.InteropServices;

namespace Rumblo.Engine.Hosting;

/// <summary>The C library's heap, where the graphics driver and the rasterizer keep their pixels.</summary>
internal static class NativeHeap
{
    private const int MappingThreshold = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Left alone, glibc takes to keeping freed pictures in a heap for each thread, and the process grows with every
    /// page. With a fixed threshold, large blocks go straight back to the system.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption)
        )
            ((delegate* unmanaged<int, int, int>)setOption)(MappingThreshold, LargeBlockBytes);
    }
}
