using System.Runtime.InteropServices;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// Keeps the Linux sound library's own complaints (a screenful of "ALSA lib …" lines when a machine has no sound
/// card) off the console: the engine writes the one line that matters itself. Where the library is not there,
/// nothing needs quieting.
/// </summary>
internal static class AlsaMessages
{
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    private delegate int SetErrorHandler(IntPtr handler);

    // Kept for the whole run: the library calls it whenever it has something to say.
    private static readonly ErrorHandler Silent = (_, _, _, _, _) => { };

    private static bool _quieted;

    public static void Quiet()
    {
        if (_quieted || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr library))
        {
            return;
        }
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr setter))
        {
            Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(setter)(Marshal.GetFunctionPointerForDelegate(Silent));
            _quieted = true;
        }
    }
}
