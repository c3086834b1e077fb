using System.Runtime.InteropServices;

namespace Wobblings.Engine.Diagnostics;

/// <summary>
/// The C library's heap on Linux. glibc gives every thread that meets another in malloc an arena of its own (up to
/// eight per core) and keeps what is freed there; the pictures are drawn by Skia on every core, so a many-core
/// machine kept tens of megabytes it no longer used. Two arenas are enough for a game's few busy threads.
/// glibc also raises the size above which a block gets pages of its own each time such a block is freed, so that
/// after the first freed picture the pictures and the GL driver's copies of textures came from the heap, and what
/// they left when freed stayed in the process; a fixed size keeps large blocks in pages given back on free.
/// </summary>
public static partial class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int M_ARENA_MAX = -8;
    private const int ARENAS = 2;
    private const int OWN_PAGES_FROM = 256 * 1024;

    /// <summary>Call first thing in the process, before worker threads allocate; does nothing where the C library is not glibc.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = mallopt(M_ARENA_MAX, ARENAS);
            _ = mallopt(M_MMAP_THRESHOLD, OWN_PAGES_FROM);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has its own allocator and no such setting.
        }
    }

    /// <summary>What the C heap holds: bytes in use (blocks with pages of their own among them), and bytes freed but kept; null where glibc cannot tell.</summary>
    public static NativeHeapFigures? Figures()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            MallInfo2 info = mallinfo2();
            return new NativeHeapFigures((long)(info.uordblks + info.hblkhd), (long)info.hblkhd, (long)info.fordblks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }
}
