using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation.Art;

namespace Wobblings.Presentation;

/// <summary>
/// Turns the built-in art (and any override under Resources/Img) into sprites: a sheet path becomes one packed
/// texture, a single picture path one texture. The art is drawn at 100 design units to a world unit and
/// rasterised at a density that suits the window, so it stays crisp without wasting memory.
/// </summary>
public sealed class GamePictures
{
    public const string CHARACTER_SHEET = "Img/Characters/characters";
    public const float DESIGN_UNITS_PER_WORLD_UNIT = 100f;

    private const string PICTURE_FOLDER = "Img/";

    private readonly IGraphics _graphics;

    // A sheet is shared by everyone who loaded it at the same density and freed when the last of them flushes it;
    // a permanent load never flushes, so its sheet stays. Single pictures are kept at the density in use; those of
    // another density can only belong to screens already closed, so they go when the next screen opens.
    private readonly Dictionary<(string Path, float Density), LoadedSheet> _sheets = new();
    private readonly Dictionary<(string Path, float Density), Sprite?> _pictures = new();
    private readonly HashSet<(string Path, float Density)> _askedSinceLastScene = [];

    /// <param name="cache">Where rasterised pictures are kept between runs; null makes every picture at every start.</param>
    public GamePictures(IGraphics graphics, string? resourceRoot, RasterCache? cache = null)
        : this(graphics, ArtLibrary(resourceRoot ?? DefaultResourceRoot, cache))
    {
    }

    private GamePictures(IGraphics graphics, PictureLibrary library)
    {
        _graphics = graphics;
        Library = library;
    }

    /// <summary>Where the resources are when nobody says otherwise: beside the program.</summary>
    public static string DefaultResourceRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>A library that holds the game's built-in art and reads overrides from the resources' picture folder.</summary>
    public static PictureLibrary ArtLibrary(string resourceRoot, RasterCache? cache)
    {
        var library = new PictureLibrary(resourceRoot, EngineLog.Write, cache);
        GameArt.RegisterAll(library);
        return library;
    }

    public PictureLibrary Library { get; }

    /// <summary>Raster pixels per design unit: more on tall or high-DPI windows, within what a texture can hold.</summary>
    public float PixelsPerDesignUnit => Math.Clamp(_graphics.Height * _graphics.PixelScale / 900f, 0.6f, 2f);

    /// <summary>
    /// Installs the sprite loaders of <see cref="SpriteManager"/> for this host's back end and gives its window the
    /// app icon, taking over what <paramref name="begun"/> has made for the same resources.
    /// </summary>
    public static GamePictures Install(GameHost host, StartUpPictures? begun = null)
    {
        if (begun != null && begun.ResourceRoot != (host.ResourceRoot ?? DefaultResourceRoot))
        {
            begun = null;
        }
        RasterCache cache = begun?.Cache ?? RasterCache.ForUser(EngineLog.Write);
        _ = Task.Run(cache.Trim);
        GamePictures pictures = begun != null
            ? new GamePictures(host.Backend.Graphics, begun.Library)
            : new GamePictures(host.Backend.Graphics, host.ResourceRoot, cache);
        host.Fonts.AtlasCache = cache;
        // Sprites of an earlier host point at textures of a window that is gone.
        SpriteManager.Reset();
        SpriteManager.SheetLoader = pictures.LoadSheet;
        SpriteManager.PictureLoader = pictures.LoadPicture;
        SpriteManager.SheetReleaser = pictures.ReleaseSheet;
        host.Scenes.Loaded += scene =>
        {
            pictures.ReleasePicturesOfOtherDensities();
            pictures.ReleasePicturesNotInUse(SpritesShownIn(host.Scenes.Persistent).Concat(SpritesShownIn(scene)));
        };
        SpriteManager.PicturePreparer = pictures.PreparePictures;
        if (begun != null)
        {
            begun.GiveIconWhenMade(host);
        }
        else
        {
            host.Backend.Graphics.SetWindowIcon(pictures.Library.Rasterize(IconArt.Name, StartUpPictures.IconSize));
        }
        return pictures;
    }

    public IReadOnlyList<Sprite> LoadSheet(string sheetPath)
    {
        float density = Quantised(PixelsPerDesignUnit);
        if (_sheets.TryGetValue((sheetPath, density), out LoadedSheet? known))
        {
            known.Users++;
            return known.Sprites;
        }
        IReadOnlyList<Sprite> sprites = [];
        if (GameArt.Sheets.TryGetValue(sheetPath, out Func<IEnumerable<string>>? names))
        {
            sprites = Pack(names(), density);
        }
        else
        {
            EngineLog.Write($"No sprite sheet \"{sheetPath}\"; its sprites stay empty.");
        }
        _sheets[(sheetPath, density)] = new LoadedSheet(sprites);
        return sprites;
    }

    /// <summary>
    /// One user of a sheet let go of its sprites; when nobody else holds that sheet its texture is freed and the
    /// next load rasterises it again.
    /// </summary>
    public void ReleaseSheet(string sheetPath, IReadOnlyList<Sprite> sprites)
    {
        foreach (((string path, float density), LoadedSheet sheet) in _sheets)
        {
            if (path != sheetPath || !sheet.Holds(sprites))
            {
                continue;
            }
            // A sheet that could not be read holds no texture; keeping it keeps its log line from repeating.
            if (--sheet.Users == 0 && sheet.Texture != null)
            {
                _sheets.Remove((path, density));
                _graphics.ReleaseTexture(sheet.Texture);
            }
            return;
        }
    }

    /// <summary>
    /// Frees the single pictures rasterised for another density than the window's now, and the library's rasters
    /// of other sizes (kept so that a flushed sheet loads again quickly). Call it once the screens that used them
    /// are gone (the start-up does so whenever a screen has opened).
    /// </summary>
    public void ReleasePicturesOfOtherDensities()
    {
        float density = Quantised(PixelsPerDesignUnit);
        RasterSize kept = RasterSize.ByScale(density);
        Library.ForgetRasters((_, size) => size != kept);
        foreach (((string path, float pictureDensity), Sprite? sprite) in _pictures.ToArray())
        {
            if (pictureDensity != density)
            {
                _pictures.Remove((path, pictureDensity));
                if (sprite != null)
                {
                    _graphics.ReleaseTexture(sprite.Texture);
                }
            }
        }
    }

    /// <summary>
    /// Frees the single pictures that nothing asked for since the screen before this one opened and that nothing
    /// shows now (<paramref name="shown"/>): the pictures of screens left behind, which would otherwise stay for
    /// the whole run. A screen that comes back asks for them again and finds them in the disk cache.
    /// </summary>
    public void ReleasePicturesNotInUse(IEnumerable<Sprite> shown)
    {
        var inUse = new HashSet<ITexture>(shown.Select(sprite => sprite.Texture), ReferenceEqualityComparer.Instance);
        foreach (((string Path, float Density) key, Sprite? sprite) in _pictures.ToArray())
        {
            if (sprite != null && !_askedSinceLastScene.Contains(key) && !inUse.Contains(sprite.Texture))
            {
                _pictures.Remove(key);
                _graphics.ReleaseTexture(sprite.Texture);
            }
        }
        _askedSinceLastScene.Clear();
    }

    /// <summary>Every sprite the scene's images and renderers hold.</summary>
    public static IEnumerable<Sprite> SpritesShownIn(Scene scene) =>
        scene.Nodes.SelectMany(node => node.Components).Select(component => component switch
        {
            Image image => image.Sprite,
            SpriteRenderer renderer => renderer.Sprite,
            TiledSpriteRenderer tiled => tiled.Sprite,
            ParticleSystem particles => particles.Sprite,
            _ => null,
        }).OfType<Sprite>();

    /// <summary>Sheet textures held now.</summary>
    public int LoadedSheetCount => _sheets.Count;

    /// <summary>Single pictures held now (missing ones included).</summary>
    public int LoadedPictureCount => _pictures.Count;

    /// <summary>
    /// One picture by its resource path ("Img/UI/Levels/star_levels") or name ("teeter_part1-park"), as a texture
    /// of its own. Pictures are registered by their path under Img/, which is also where an override file goes.
    /// </summary>
    public Sprite? LoadPicture(string path)
    {
        float density = Quantised(PixelsPerDesignUnit);
        _askedSinceLastScene.Add((path, density));
        if (_pictures.TryGetValue((path, density), out Sprite? known))
        {
            return known;
        }
        string name = PictureName(path);
        // A missing picture is told once, by the library that looked for it.
        Sprite? sprite = Library.Contains(name) ? Pack([name], density)[0] : null;
        // The texture is kept here; the library's copy of the pixels would only double it.
        Library.ForgetRasters((picture, _) => picture == name);
        _pictures[(path, density)] = sprite;
        return sprite;
    }

    /// <summary>Makes sheets and single pictures (by resource path) on worker threads at the density
    /// <see cref="LoadSheet"/> and <see cref="LoadPicture"/> will ask for.</summary>
    public Task PreparePictures(IReadOnlyList<string> paths)
    {
        float density = Quantised(PixelsPerDesignUnit);
        var sheets = new List<IReadOnlyList<string>>();
        foreach (string path in paths)
        {
            if (GameArt.Sheets.TryGetValue(path, out Func<IEnumerable<string>>? sheet))
            {
                if (!_sheets.ContainsKey((path, density))) sheets.Add(sheet().ToList());
            }
            else if (!_pictures.ContainsKey((path, density)))
            {
                sheets.Add([PictureName(path)]);
            }
        }
        return sheets.Count > 0 ? Task.WhenAll(sheets.Select(names => Library.PrepareSheetInBackground(names, density))) : Task.CompletedTask;
    }

    private static string PictureName(string path) => path.StartsWith(PICTURE_FOLDER, StringComparison.Ordinal) ? path[PICTURE_FOLDER.Length..] : path;

    private List<Sprite> Pack(IEnumerable<string> names, float density)
    {
        // The pixels are freed as soon as the graphics side has its copy.
        using PackedSheet sheet = Library.OpenSheet(names.ToList(), density);
        ITexture texture = _graphics.CreateTexture(sheet.Pixels.Width, sheet.Pixels.Height, sheet.Pixels.Rgba);
        float pixelsPerUnit = DESIGN_UNITS_PER_WORLD_UNIT * sheet.PixelsPerUnit;
        return sheet.Frames.Values.Select(frame => new Sprite(frame.Name, texture,
            new Rect(frame.X, frame.Y, frame.Width, frame.Height),
            new Vector2(frame.PivotX * frame.Width, (1f - frame.PivotY) * frame.Height), pixelsPerUnit)).ToList();
    }

    // Densities in steps of a tenth keep the picture cache from filling up while a window is resized.
    private static float Quantised(float density) => MathF.Round(density * 10f) / 10f;
}
