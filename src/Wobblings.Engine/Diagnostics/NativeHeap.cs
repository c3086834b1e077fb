using System.Runtime.InteropServices;

namespace Wobblings.Engine.Diagnostics;

/// <summary>
/// The C library's heap on Linux. glibc gives every thread that meets another in malloc an arena of its own (up to
/// eight per core) and keeps what is freed there; the pictures are drawn by Skia on every core, so a many-core
/// machine kept tens of megabytes it no longer used. Two arenas are enough for a game's few busy threads.
/// </summary>
public static partial class NativeHeap
{
    private const int M_ARENA_MAX = -8;
    private const int ARENAS = 2;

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
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has its own allocator and no such setting.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
