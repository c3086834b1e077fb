using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Presentation.Art;
using Rect = Wobblings.Engine.Rendering.Rect;

namespace Wobblings.Presentation;

/// <summary>
/// Turns the game's vector pictures into sprites: each sheet path is rasterised once per run, at a resolution that
/// suits the window, packed into one texture and handed to <see cref="SpriteManager"/>; single pictures asked for
/// by path ("Img/teeter_part1-park") become a sprite each. Pictures are drawn at 100 design units to the world unit.
/// </summary>
public sealed class GamePictures
{
    public const string CharacterSheet = "Img/Characters/characters";
    public const string PicturePrefix = "Img/";
    private const float DesignUnitsPerWorldUnit = 100f;

    private readonly PictureLibrary _library;
    private readonly IGraphics _graphics;
    private readonly float _designScale;
    private readonly Dictionary<string, IReadOnlyList<Sprite>> _sheets = new();
    private readonly Dictionary<string, Sprite?> _pictures = new();

    private GamePictures(PictureLibrary library, IGraphics graphics, float screenPixelsPerWorldUnit)
    {
        _library = library;
        _graphics = graphics;
        _designScale = MathF.Max(0.2f, screenPixelsPerWorldUnit * graphics.PixelScale / DesignUnitsPerWorldUnit);
    }

    /// <summary>
    /// Registers every picture and installs the sprite loaders. <paramref name="screenPixelsPerWorldUnit"/> is how
    /// large a world unit is on screen, so the pictures are rasterised at about their drawn size.
    /// </summary>
    public static GamePictures Install(IGraphics graphics, string resourceRoot, float screenPixelsPerWorldUnit)
    {
        var library = new PictureLibrary(resourceRoot, EngineLog.Write);
        GameArt.RegisterAll(library);
        PanelArt.RegisterAll(library);
        var pictures = new GamePictures(library, graphics, screenPixelsPerWorldUnit);
        SpriteManager.SheetLoader = pictures.LoadSheet;
        SpriteManager.PictureLoader = pictures.LoadPicture;
        return pictures;
    }

    private IReadOnlyList<Sprite> LoadSheet(string sheetPath)
    {
        if (_sheets.TryGetValue(sheetPath, out IReadOnlyList<Sprite>? known))
        {
            return known;
        }
        IReadOnlyList<Sprite> sprites = [];
        if (GameArt.Sheets.TryGetValue(sheetPath, out Func<IEnumerable<string>>? names))
        {
            sprites = Build(names());
        }
        else
        {
            EngineLog.Write($"No sprite sheet \"{sheetPath}\"; its sprites stay empty.");
        }
        _sheets[sheetPath] = sprites;
        return sprites;
    }

    private Sprite? LoadPicture(string path)
    {
        if (_pictures.TryGetValue(path, out Sprite? known))
        {
            return known;
        }
        string name = path.StartsWith(PicturePrefix, StringComparison.Ordinal) ? path[PicturePrefix.Length..] : path;
        Sprite? sprite = _library.Contains(name) ? Build([name])[0] : null;
        if (sprite == null)
        {
            EngineLog.Write($"No picture \"{path}\"; nothing is drawn for it.");
        }
        _pictures[path] = sprite;
        return sprite;
    }

    private List<Sprite> Build(IEnumerable<string> names)
    {
        PictureSheet sheet = _library.BuildSheet(names, _designScale);
        ITexture texture = _graphics.CreateTexture(sheet.Image);
        float pixelsPerWorldUnit = sheet.PixelsPerUnit * DesignUnitsPerWorldUnit;
        return sheet.Frames.Values.Select(frame => new Sprite(frame.Name, texture,
            new Rect(frame.X, frame.Y, frame.Width, frame.Height),
            new Vector2(frame.PivotX * frame.Width, (1f - frame.PivotY) * frame.Height), pixelsPerWorldUnit)).ToList();
    }
}
