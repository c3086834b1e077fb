using System.Runtime.InteropServices;
using Wobblings.Engine.Diagnostics;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// Asks the OpenGL driver of the current context for its renderer's name. raylib does not pass GL_RENDERER on,
/// so it comes straight from the system's OpenGL library.
/// </summary>
internal static class GlRenderer
{
    private const uint GL_RENDERER = 0x1F01;

    private static readonly string[] LibraryNames = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    /// <summary>The renderer's name, or null (with a line in the log) when no OpenGL library answers.</summary>
    public static unsafe string? Name()
    {
        foreach (string libraryName in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(libraryName, out IntPtr library))
            {
                continue;
            }
            if (!NativeLibrary.TryGetExport(library, "glGetString", out IntPtr export))
            {
                continue;
            }
            var glGetString = (delegate* unmanaged<uint, byte*>)export;
            byte* name = glGetString(GL_RENDERER);
            if (name != null)
            {
                return Marshal.PtrToStringUTF8((IntPtr)name);
            }
        }
        EngineLog.Write("The OpenGL renderer's name could not be read; automatic graphics quality judges by frame times alone");
        return null;
    }
}
