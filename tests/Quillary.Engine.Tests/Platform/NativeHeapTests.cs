/*
 * Checks that memory freed to the native heap can be returned to the system on request. It fills
 * and frees 98,304 blocks of 512 bytes, 48 MiB in all, and compares the process's resident memory
 * before and after the request.
 */
using System.Runtime.InteropServices;

namespace Quillary.Tests.Platform;

public sealed class NativeHeapTests
{
    const int Blocks = 96 * 1024, BlockBytes = 512;

    [Fact]
    public void Pages_freed_below_a_block_still_held_stay_with_the_process_until_given_back()
    {
        if (!OperatingSystem.IsLinux()) return;

        // Small blocks come from the heap itself, and the one held after them keeps the freed ones off its free end.
        var ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            // Writing to a block makes its pages resident; untouched ones might not be counted.
            Marshal.Copy(ones, 0, blocks[i], BlockBytes);
        }
        var held = Marshal.AllocHGlobal(BlockBytes);
        try
        {
            foreach (var block in blocks) Marshal.FreeHGlobal(block);

            var before = ResidentBytes();
            Assert.True(NativeHeap.GiveBackFreePages());
            var given = before - ResidentBytes();

            // Half of the 48 MiB is enough, which leaves room for other changes in the process's
            // memory.
            Assert.InRange(given, Blocks * BlockBytes / 2, long.MaxValue);
        }
        finally
        {
            Marshal.FreeHGlobal(held);
        }
    }

    /// <summary>
    /// The second field of statm is the resident size in pages.
    /// </summary>
    static long ResidentBytes() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
