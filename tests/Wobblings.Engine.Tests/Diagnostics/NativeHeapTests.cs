using System.Runtime.InteropServices;
using Wobblings.Engine.Diagnostics;

namespace Wobblings.Engine.Tests.Diagnostics;

public sealed class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    [Fact]
    public void A_large_block_gets_pages_of_its_own_also_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux() || NativeHeap.Figures() is null)
        {
            return;
        }
        NativeHeap.LimitArenas();
        // Freeing a block with pages of its own is what makes glibc raise the size for the next ones.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 * Megabyte));
        long before = NativeHeap.Figures()!.Value.OwnPagesBytes;

        IntPtr picture = Marshal.AllocHGlobal(2 * Megabyte);
        try
        {
            long held = NativeHeap.Figures()!.Value.OwnPagesBytes;
            Assert.True(held - before >= 2 * Megabyte, $"own pages went from {before} to {held} bytes");
        }
        finally
        {
            Marshal.FreeHGlobal(picture);
        }
        NativeHeapFigures after = NativeHeap.Figures()!.Value;
        Assert.True(after.OwnPagesBytes < before + 2 * Megabyte, "the freed block stayed in the process");
        Assert.True(after.InUseBytes >= after.OwnPagesBytes);
    }
}
