using System.Runtime;
using System.Runtime.CompilerServices;
using Wobblings.Core.Resources;
using Wobblings.Engine.Settings;

namespace Wobblings;

/// <summary>
/// The runtime's multi-core compiling for a window's start: a start records which methods it compiled, in the
/// order it needed them, and the next start compiles those on other cores while its window opens, instead of one
/// by one on the frame thread as they are first called. The record is kept in the cache folder and made again when
/// it is missing; the runtime passes over a damaged one, and over the methods of an assembly that has changed since.
/// A native build compiles nothing at run time and keeps no record.
/// </summary>
public static class StartUpJitProfile
{
    /// <summary>The profile of the game's own start, from the command line to its first menu.</summary>
    public const string GAME = "game";

    public const string FOLDER = "jit";
    public const string EXTENSION = ".jitprofile";

    /// <summary>Starts using and recording the profile called <paramref name="name"/> for the rest of the process.</summary>
    public static void Begin(string name)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            return;
        }
        string folder = Path.Combine(CacheFolder.Resolve(), FOLDER);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"No start-up profile: the cache folder {folder} cannot be made ({e.Message}).");
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name + EXTENSION);
    }
}
