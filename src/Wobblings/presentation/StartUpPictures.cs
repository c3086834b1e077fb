using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Presentation.Art;

namespace Wobblings.Presentation;

/// <summary>
/// The pictures' part of a start that needs no window, begun on a worker before the window opens and taken over
/// by <see cref="GamePictures.Install"/>: the library of the game's art over the user's raster cache, and the
/// window icon. On a first start the icon is also the first picture drawn from its source, which readies the
/// picture reader on the worker while the window is still opening instead of on the frame thread before the logo.
/// </summary>
public sealed class StartUpPictures
{
    public const int WINDOW_ICON_PIXELS = 64;

    private readonly Task<(PictureLibrary Library, RasterCache Cache)> _library;
    private readonly Task<RasterImage> _icon;

    private StartUpPictures(string resourceRoot)
    {
        ResourceRoot = resourceRoot;
        _library = Task.Run(() =>
        {
            RasterCache cache = RasterCache.ForUser(EngineLog.Write);
            return (GamePictures.ArtLibrary(resourceRoot, cache), cache);
        });
        _icon = _library.ContinueWith(made => made.Result.Library.Rasterize(IconArt.Name, IconSize), TaskScheduler.Default);
    }

    public static RasterSize IconSize => RasterSize.Fit(WINDOW_ICON_PIXELS, WINDOW_ICON_PIXELS);

    /// <summary>Begins with the resources a host finds by default.</summary>
    public static StartUpPictures Begin() => new(ResourceFolder.Find() ?? GamePictures.DefaultResourceRoot);

    /// <summary>The resource folder the library reads; a host with another one makes its own.</summary>
    public string ResourceRoot { get; }

    /// <summary>The user's raster cache the library keeps its pictures in (waits for it).</summary>
    public RasterCache Cache => _library.GetAwaiter().GetResult().Cache;

    /// <summary>The library, once its art is registered (waits for it).</summary>
    public PictureLibrary Library => _library.GetAwaiter().GetResult().Library;

    /// <summary>The window icon (waits for it).</summary>
    public RasterImage Icon => _icon.GetAwaiter().GetResult();

    /// <summary>
    /// Gives the host's window the icon at the end of the first frame after it is made: the first frames need
    /// no icon, and on a first start it is made while the logo is already up.
    /// </summary>
    public void GiveIconWhenMade(GameHost host)
    {
        void GiveOnceMade()
        {
            if (!_icon.IsCompleted)
            {
                return;
            }
            host.FrameFinished -= GiveOnceMade;
            if (_icon.Exception is { } failed)
            {
                EngineLog.Write($"The window keeps its default icon: {failed.InnerException?.Message}");
                return;
            }
            host.Backend.Graphics.SetWindowIcon(_icon.Result);
        }
        host.FrameFinished += GiveOnceMade;
    }
}
