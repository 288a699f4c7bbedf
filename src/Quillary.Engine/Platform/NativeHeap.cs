using System.Runtime.InteropServices;

namespace Quillary.Engine.Platform;

/// <summary>The C library's heap, under Skia, the fonts and the runtime's own native parts.</summary>
public static class NativeHeap
{
    const int ArenaLimitOption = -8, MapThresholdOption = -3;
    const int ArenaLimit = 2, MapThreshold = 256 << 10;

    /// <summary>
    /// To be called first thing. The C library on Linux keeps what it frees for reuse, which a game that decodes and
    /// drops pictures of several megabytes at every change of scene turns into growth without end: it raises its bar for
    /// giving large blocks their own pages each time one is freed, so that later pictures fragment the heap, and it gives
    /// each thread that meets a busy heap a pool of its own. A fixed bar returns every picture's pixels when they are freed,
    /// and two pools serve a game that draws on one thread.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetOption(ArenaLimitOption, ArenaLimit);
            _ = SetOption(MapThresholdOption, MapThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its heap its own way.
        }
    }

    /// <summary>
    /// Gives the system back the whole pages that lie free inside the heap. The C library hands back only the free end
    /// of its heap, so what a burst of work frees below memory still in use, such as what the software renderer's
    /// compiler and Skia free once the warm-up has drawn every kind of drawing, stays counted in the process until it is
    /// used again. It walks the free blocks, 1.5-2.5 ms for a heap of some 30 MB; a later allocation takes the
    /// pages again as it needs them. False where there is nothing to give or no such C library.
    /// </summary>
    public static bool GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return Trim(0) != 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);
}
