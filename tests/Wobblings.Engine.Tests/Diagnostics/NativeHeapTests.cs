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
        // Freeing a block with pages of its own is what makes glibc raise the size for the next ones (up to 32 MiB).
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(30 * Megabyte));
        NativeHeapFigures start = NativeHeap.Figures()!.Value;
        long before = start.OwnPagesBytes;
        // The other tests of this process leave freed space in the heap, and a block that fits in it is served from
        // there whatever the size rule; a block larger than all of it shows the rule alone.
        int pictureBytes = (int)Math.Max(2 * Megabyte, start.FreeBytes + 4 * Megabyte);

        IntPtr picture = Marshal.AllocHGlobal(pictureBytes);
        try
        {
            long held = NativeHeap.Figures()!.Value.OwnPagesBytes;
            Assert.True(held - before >= pictureBytes, $"own pages went from {before} to {held} bytes for a block of {pictureBytes}");
        }
        finally
        {
            Marshal.FreeHGlobal(picture);
        }
        NativeHeapFigures after = NativeHeap.Figures()!.Value;
        Assert.True(after.OwnPagesBytes < before + pictureBytes, "the freed block stayed in the process");
        Assert.True(after.InUseBytes >= after.OwnPagesBytes);
    }
}
