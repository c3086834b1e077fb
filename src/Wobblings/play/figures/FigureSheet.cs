using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Presentation.Art;

namespace Wobblings.Play.Figures;

/// <summary>
/// The sheet of every figure picture (creatures, faces, feet, worn items, birds, eggs, ghost, electrified looks,
/// robots) as sprites for the sprite cache: rasterised from the art at a resolution that suits the window,
/// packed into one texture, each sprite keeping its picture's pivot and a world size of 100 design units per unit.
/// </summary>
public static class FigureSheet
{
    public const string SHEET_NAME = "Img/Characters/characters";

    /// <param name="pixelsPerWorldUnit">How many window pixels a world unit covers where the figures are shown.</param>
    public static IReadOnlyList<Sprite> Build(IGraphics graphics, PictureLibrary library, float pixelsPerWorldUnit)
    {
        float pixelsPerDesignUnit = pixelsPerWorldUnit / FigureUnits.DesignUnitsPerWorldUnit;
        PictureSheet sheet = library.BuildSheet(GameArt.CharacterSheet().Select(picture => picture.Name), pixelsPerDesignUnit);
        ITexture texture = graphics.CreateTexture(sheet.Image);
        float spritePixelsPerUnit = sheet.PixelsPerUnit * FigureUnits.DesignUnitsPerWorldUnit;
        return sheet.Frames.Values
            .Select(frame => new Sprite(frame.Name, texture, new Rect(frame.X, frame.Y, frame.Width, frame.Height),
                new Vector2(frame.PivotX * frame.Width, (1f - frame.PivotY) * frame.Height), spritePixelsPerUnit))
            .ToList();
    }
}
