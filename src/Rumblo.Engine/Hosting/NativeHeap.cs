using System.Runtime.InteropServices;

namespace Rumblo.Engine.Hosting;

/// <summary>The C library's heap, where the graphics driver and the rasterizer keep their pixels.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int ArenaLimit = -8;
    private const int LargeBlockBytes = 128 << 10;
    private const int SpareBytes = 16 << 20;
    private const int Arenas = 4;

    /// <summary>
    /// Left alone, glibc takes to keeping freed pictures in a heap for each thread, and the process grows with every
    /// page. With a fixed threshold, large blocks go straight back to the system. Small ones must not: a software
    /// driver frees megabytes of them after every frame and asks for them again in the next.
    /// </summary>
    /// <remarks>
    /// Every new thread of the pool would also get a heap of its own, up to eight for each core, and each keeps the
    /// scraps that its pictures and drawings leave: over a long play that is tens of megabytes. A few heaps shared by
    /// all threads keep those scraps together, where freed blocks are used again.
    /// </remarks>
    public static unsafe void ReturnLargeBlocks()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var function)
        )
            return;

        var setOption = (delegate* unmanaged<int, int, int>)function;
        setOption(MappingThreshold, LargeBlockBytes);
        setOption(TrimThreshold, SpareBytes);
        setOption(ArenaLimit, Arenas);
    }

    /// <summary>
    /// Hands back the pages that small freed blocks leave empty in every thread's heap, which the threshold above
    /// never reaches. It takes a few milliseconds, so it is for moments when nobody waits, like a change of scene.
    /// </summary>
    public static unsafe void GiveBackFreePages()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var function)
        )
            ((delegate* unmanaged<nuint, int>)function)(0);
    }
}
