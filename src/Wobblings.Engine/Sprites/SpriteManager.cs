using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Sprites;

/// <summary>
/// The process-wide sprite cache. Screens load the sheets they need when they open and flush them when they close;
/// some sheets (or single sprites of them) stay for the whole run. Sprites are handed out by their own names, which
/// are unique across the sheets loaded at one time. The game tells the cache how to read a sheet
/// (<see cref="SheetLoader"/>) and a single picture (<see cref="PictureLoader"/>).
/// </summary>
public static class SpriteManager
{
    private static Dictionary<string, Sprite>? _sprites;
    private static Dictionary<string, List<string>>? _spritesNamesBySheet;
    private static Dictionary<string, Sprite>? _permanentlySprites;
    private static List<string>? _permanentSpriteSheets;
    private static bool _reportedNoLoader;

    /// <summary>Every sprite of the sheet at a resource path; an empty list when the sheet cannot be read.</summary>
    public static Func<string, IReadOnlyList<Sprite>>? SheetLoader { get; set; }

    /// <summary>The picture at a resource path as one sprite; null when it cannot be read.</summary>
    public static Func<string, Sprite?>? PictureLoader { get; set; }

    /// <summary>Told the sheet path and the sprites a flush let go, so the loader can free what nothing holds any more.</summary>
    public static Action<string, IReadOnlyList<Sprite>>? SheetReleaser { get; set; }
    /// <summary>Starts making the pictures at these resource paths ahead of need, off the main thread; the task ends
    /// when they are made, after which <see cref="PictureLoader"/> only has to hand them to the back end. May be unset.</summary>
    public static Func<IReadOnlyList<string>, Task>? PicturePreparer { get; set; }

    private static Dictionary<string, Sprite> Sprites => _sprites ??= new Dictionary<string, Sprite>();

    private static Dictionary<string, List<string>> SpritesNamesBySheet =>
        _spritesNamesBySheet ??= new Dictionary<string, List<string>>();

    private static Dictionary<string, Sprite> PermanentlySprites => _permanentlySprites ??= new Dictionary<string, Sprite>();

    private static List<string> PermanentSpriteSheets => _permanentSpriteSheets ??= new List<string>();

    /// <summary>
    /// Adds every sprite of the sheet to the temporary cache and remembers their names under the sheet. Loading a sheet
    /// twice without a flush between is a caller error: its names are already present and the cache refuses them.
    /// </summary>
    public static void LoadSpriteSheet(string sheetName)
    {
        var names = new List<string>();
        foreach (Sprite sprite in ReadSheet(sheetName))
        {
            Sprites.Add(sprite.Name, sprite);
            names.Add(sprite.Name);
        }
        SpritesNamesBySheet[sheetName] = names;
    }

    /// <summary>Forgets the temporary sprites of a sheet.</summary>
    public static void FlushSpriteSheet(string sheetName)
    {
        if (!SpritesNamesBySheet.Remove(sheetName, out List<string>? names))
        {
            return;
        }
        var released = new List<Sprite>(names.Count);
        foreach (string name in names)
        {
            if (Sprites.Remove(name, out Sprite? sprite))
            {
                released.Add(sprite);
            }
        }
        SheetReleaser?.Invoke(sheetName, released);
    }

    /// <summary>Keeps every sprite of the sheet for the whole run; a second call for the same sheet does nothing.</summary>
    public static void LoadSpriteSheetPermanently(string sheetName)
    {
        if (PermanentSpriteSheets.Contains(sheetName))
        {
            return;
        }
        foreach (Sprite sprite in ReadSheet(sheetName))
        {
            PermanentlySprites.Add(sprite.Name, sprite);
        }
        PermanentSpriteSheets.Add(sheetName);
    }

    /// <summary>Keeps one sprite of a sheet for the whole run (the rest of the sheet is not kept).</summary>
    public static void LoadSpritePermanently(string spriteName, string sheetName)
    {
        if (PermanentlySprites.ContainsKey(spriteName))
        {
            return;
        }
        foreach (Sprite sprite in ReadSheet(sheetName))
        {
            if (string.Equals(sprite.Name, spriteName, StringComparison.Ordinal))
            {
                PermanentlySprites.Add(sprite.Name, sprite);
                return;
            }
        }
    }

    /// <summary>The permanent sprite of that name, else the temporary one, else null.</summary>
    public static Sprite? GetSprite(string name)
    {
        if (PermanentlySprites.TryGetValue(name, out Sprite? permanent))
        {
            return permanent;
        }
        return Sprites.GetValueOrDefault(name);
    }

    /// <summary>A single picture by its resource path (not cached here: the loader decides); null when it is missing.</summary>
    public static Sprite? LoadResourceSprite(string path)
    {
        if (PictureLoader == null)
        {
            ReportNoLoader();
            return null;
        }
        // The loader says once what is missing; a screen that asks again must not repeat it.
        return PictureLoader(path);
    }

    /// <summary>Lets the loader make pictures a screen will soon ask for while the current screen runs; nothing happens without a preparer.</summary>
    public static Task PreparePictures(IReadOnlyList<string> paths) => PicturePreparer?.Invoke(paths) ?? Task.CompletedTask;

    /// <summary>Empties every cache and forgets the loaders (a fresh start, for tests and tools).</summary>
    public static void Reset()
    {
        _sprites = null;
        _spritesNamesBySheet = null;
        _permanentlySprites = null;
        _permanentSpriteSheets = null;
        SheetLoader = null;
        PictureLoader = null;
        SheetReleaser = null;
        PicturePreparer = null;
        _reportedNoLoader = false;
    }

    private static IReadOnlyList<Sprite> ReadSheet(string sheetName)
    {
        if (SheetLoader == null)
        {
            ReportNoLoader();
            return [];
        }
        // As with single pictures, the loader says once what is missing.
        return SheetLoader(sheetName);
    }

    private static void ReportNoLoader()
    {
        if (!_reportedNoLoader)
        {
            _reportedNoLoader = true;
            EngineLog.Write("No sprite loader is set; sprites stay empty.");
        }
    }
}
