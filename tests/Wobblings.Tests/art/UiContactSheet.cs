/*
 * Lays out the interface art as mock screens and returns them as canvases, which UiArtTests checks
 * and can save. Canvas makes each sheet with the whole of UiArt at hand, and pictures are then
 * drawn by name at fixed pixel positions. Later drawing covers earlier, so grounds come first,
 * then pictures, then captions. DrawSliced, Magnified and Fill write straight into the canvas's
 * Rgba bytes, so a clip set on the canvas does not hold them back.
 */
using System.Globalization;
using Wobblings.Engine.Pictures;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

/// <summary>
/// The interface art put together as the screens will use it (stretched pictures nine-sliced, symbols on
/// buttons, rows joined into lists, mock level pages), one sheet per group, for people to look at.
/// </summary>
internal static class UiContactSheet
{
    /// <summary>
    /// Hands over the full UiArt list, so a sheet may draw a picture from any group by its name.
    /// </summary>
    private static ArtCanvasImage Canvas(int width, int height, (byte, byte, byte) background) =>
        new(width, height, UiArt.All(), background);

    /// <summary>World cards, banners, level buttons, stars and the math symbols, also at 48 px.</summary>
    public static ArtCanvasImage Menus()
    {
        var canvas = Canvas(1600, 1260, (0xee, 0xf4, 0xfb));
        for (int w = 1; w <= 5; w++)
        {
            float x = 170 + (w - 1) * 315;
            canvas.Draw(CategoryArt.CardName(w), x, 210, 0.56f);
            (float px, float py, float pw, float ph) = CategoryArt.CardPlate;
            // CardPlate is measured from the card's top-left corner while the card is drawn around
            // its middle at y 210, so half the card's height is taken off before scaling. A plate
            // centred 50 units below the card's middle lands at 210 + 28 = 238.
            float plateCentreY = 210 + (py + ph / 2 - CategoryArt.CardHeight / 2) * 0.56f;
            canvas.Text(new[] { "Park", "Harbour", "Factory", "Jungle", "Space" }[w - 1], x, plateCentreY - 16, 24);
            canvas.Text("★ 12/30", x, plateCentreY + 20, 16, "#7a6f8f");
            DrawSliced(canvas, CategoryArt.BannerName(w), x - 140, 420 + 0, 280, 56, 0.32f);
            canvas.Text("Level " + w, x, 444, 20, "#ffffff");
        }
        // The same banners again at widths from 220 to 300, to show that the ends keep their shape
        // while the middle stretches.
        for (int w = 1; w <= 5; w++)
            DrawSliced(canvas, CategoryArt.BannerName(w), 40 + (w - 1) * 310, 500, 200 + w * 20, 72, 0.4f);
        float y = 680;
        // Five worlds' buttons and then the locked one, which gets no number. The filled stars
        // fall from 7 under the first to 2 under the last.
        for (int i = 0; i < 6; i++)
        {
            float x = 110 + i * 150;
            string name = i < 5 ? LevelArt.ButtonName(i + 1) : LevelArt.LockedName;
            canvas.Draw(name, x, y, 0.6f);
            if (i < 5) canvas.Text((i * 10 + 3).ToString(CultureInfo.InvariantCulture), x, y - 4, 34, "#ffffff");
            for (int s = 0; s < 9; s++)
                canvas.Draw(s < 7 - i ? LevelArt.StarName : LevelArt.EmptyStarName, x - 56 + s % 3 * 20 + s / 3 * 38 - 20, y + 80, 0.3f);
        }
        canvas.Draw(LevelArt.StarName, 1040, y, 1.5f);
        canvas.Draw(LevelArt.EmptyStarName, 1160, y, 1.5f);
        canvas.Draw(ResultArt.StarName, 1340, y, 0.9f);
        // Shows a symbol twice: at its drawn scale, and below that as 48 pixels enlarged three
        // times. The enlarged one is 144 pixels wide and so fits the 150 pixel step.
        for (int n = 1; n <= MathSymbolArt.Count; n++)
        {
            canvas.Draw(MathSymbolArt.SymbolName(n), 80 + (n - 1) * 150, 890, 1.1f);
            Magnified(canvas, MathSymbolArt.SymbolName(n), 20 + (n - 1) * 150, 960, 48, 3);
        }
        for (int i = 0; i < MenuSymbolArt.SymbolNames.Count; i++)
            Magnified(canvas, MenuSymbolArt.SymbolName(MenuSymbolArt.SymbolNames[i]), 20 + i * 150, 1100, 48, 3);
        Magnified(canvas, LevelArt.StarName, 1230, 1100, 32, 3);
        Magnified(canvas, LevelArt.EmptyStarName, 1340, 1100, 32, 3);
        return canvas;
    }

    /// <summary>The world cards large enough to judge their scenes.</summary>
    public static ArtCanvasImage Cards(float scale = 0.9f)
    {
        float cell = CategoryArt.CardWidth * scale;
        var canvas = Canvas((int)(3 * cell), (int)(2 * CategoryArt.CardHeight * scale), (0xee, 0xf4, 0xfb));
        // Three cards to a row by integer division: card 4 gets column 0 of row 1, centred at 0.5
        // and 1.5 cells. Five cards leave the sixth cell empty.
        for (int w = 1; w <= 5; w++)
            canvas.Draw(CategoryArt.CardName(w), ((w - 1) % 3 + 0.5f) * cell, ((w - 1) / 3 + 0.5f) * CategoryArt.CardHeight * scale, scale);
        return canvas;
    }

    /// <summary>Each world's level page decoration under its strip, on a ground wider than the picture.</summary>
    public static ArtCanvasImage Decorations(float scale = 0.5f)
    {
        // A row holds the decoration, the strip and 30 units of spare ground. The sheet is 2200
        // units wide, 1100 pixels at the default scale.
        float rowHeight = (CategoryArt.DecorationHeight + CategoryArt.TileHeight + 30) * scale, width = 2200 * scale;
        var canvas = Canvas((int)width, (int)(5 * rowHeight), (0, 0, 0));
        foreach (UiWorld world in UiWorld.All)
        {
            float top = (world.Number - 1) * rowHeight;
            // Paints the row's ground first, since Fill overwrites what is there. The sky is mixed
            // with white except in space, which stays dark.
            Fill(canvas, 0, top, width, rowHeight, world.SkyBottom.Mix(SvgColor.White, world.Name == "space" ? 0f : 0.3f));
            // Rounded to whole pixels so that neighbouring tiles meet at the same spacing along
            // the strip. The loop starts half a tile in, as tiles are placed by their middle, and
            // runs past the width so that the right end is covered.
            int tile = (int)MathF.Round(CategoryArt.TileWidth * scale);
            for (float x = tile / 2f; x < width + tile; x += tile)
                canvas.Draw(CategoryArt.TileName(world.Number), x, top + CategoryArt.TileHeight * scale / 2, scale);
            canvas.Draw(CategoryArt.DecorationName(world.Number), width / 2, top + rowHeight, scale);
        }
        return canvas;
    }

    /// <summary>A mock level menu of each world at 16:9: strip, decoration, banner and a grid of level buttons.</summary>
    public static ArtCanvasImage LevelPages(float scale = 0.4f)
    {
        // A screen is 19.2 by 10.8 units. At the default scale a unit is 40 pixels and a screen
        // 768 by 432, so two columns and three rows make 1536 by 1296.
        float unit = 100 * scale, screenW = 19.2f * unit, screenH = 10.8f * unit;
        var canvas = Canvas((int)(2 * screenW), (int)(3 * screenH), (0, 0, 0));
        foreach (UiWorld world in UiWorld.All)
        {
            int w = world.Number - 1;
            // Two screens to a row: the fifth world has w = 4 and so stands at the left of the
            // third row.
            float left = w % 2 * screenW, top = w / 2 * screenH, cx = left + screenW / 2;
            // Tiles and decorations reach past the mock screen's edges, so drawing is clipped to
            // it; otherwise they would spill onto the neighbouring screens.
            canvas.SetClip(left, top, screenW, screenH);
            Fill(canvas, left, top, screenW, screenH, world.SkyBottom.Mix(SvgColor.White, world.Name == "space" ? 0f : 0.3f));
            canvas.Draw(CategoryArt.DecorationName(world.Number), cx, top + screenH, scale * 0.62f);
            int tile = (int)MathF.Round(CategoryArt.TileWidth * scale);
            for (float x = left + tile / 2f; x < left + screenW + tile; x += tile)
                canvas.Draw(CategoryArt.TileName(world.Number), x, top + CategoryArt.TileHeight * scale / 2, scale);
            DrawSliced(canvas, CategoryArt.BannerName(world.Number), cx - 260 * scale * 2.2f, top + 1.5f * unit, 520 * scale * 2.2f, CategoryArt.BannerHeight * scale * 1.1f, scale * 1.1f);
            canvas.Text(world.Name.ToUpperInvariant(), cx, top + 1.5f * unit + 64 * scale * 1.1f, 56 * scale, "#ffffff");
            for (int level = 0; level < 10; level++)
            {
                // Columns run from -2 to 2 around the screen's middle, 2.6 units apart; levels 0
                // to 4 take the upper row and 5 to 9 the lower.
                float bx = cx + (level % 5 - 2) * 2.6f * unit, by = top + (level < 5 ? 4.4f : 7.4f) * unit;
                // World 1 shows 7 open levels and each later world one fewer, down to 3 in world
                // 5, so both states appear on every page.
                bool locked = level > 6 - w;
                canvas.Draw(locked ? LevelArt.LockedName : LevelArt.ButtonName(world.Number), bx, by, scale * 0.9f);
                // Numbers run on from world to world: the first level of world 2 is 1 * 10 + 0 + 1
                // = 11.
                if (!locked) canvas.Text((w * 10 + level + 1).ToString(CultureInfo.InvariantCulture), bx, by - 4 * scale, 60 * scale, "#ffffff");
                // Nine stars centred under the button, one fewer filled at each level; a locked
                // level has only empty ones.
                for (int s = 0; s < 9; s++)
                    canvas.Draw(!locked && s < 9 - level ? LevelArt.StarName : LevelArt.EmptyStarName,
                        bx + (s - 4) * 22 * scale, by + 110 * scale, scale * 0.34f);
            }
            // Opens the clip to the whole canvas again, so the sheet is not handed back with the
            // last screen's clip.
            canvas.SetClip(0, 0, canvas.Width, canvas.Height);
        }
        return canvas;
    }

    /// <summary>A dialog with its four buttons, the wide buttons, a settings list of joined rows and the switches.</summary>
    public static ArtCanvasImage Dialogs()
    {
        var canvas = Canvas(1500, 1240, (0xe9, 0xe4, 0xf0));
        DrawSliced(canvas, ButtonArt.PanelName, 40, 40, 560, 680, 0.8f);
        canvas.Text("Quit?", 300, 110, 40);
        canvas.Draw(ButtonArt.CloseName, 530, 100, 0.7f);
        // Captions match DialogButtons by index, so a change in that array's order puts the wrong
        // words on the buttons.
        string[] captions = ["OK", "Yes", "Delete", "Cancel"];
        for (int i = 0; i < 4; i++)
        {
            // Buttons are 104 high at steps of 120, which leaves gaps of 16. The caption sits 8
            // pixels above the middle.
            DrawSliced(canvas, ButtonArt.DialogButtons[i].Name, 120, 180 + i * 120, 360, 104, 0.84f);
            canvas.Text(captions[i], 300, 180 + i * 120 + 44, 34, "#ffffff");
        }
        DrawSliced(canvas, ButtonArt.BlackWideName, 660, 60, 300, 90, 0.72f);
        canvas.Text("Cancel", 810, 98, 30, "#ffffff");
        DrawSliced(canvas, ButtonArt.RedWideName, 990, 60, 300, 90, 0.72f);
        canvas.Text("Delete", 1140, 98, 30, "#ffffff");
        // The same button art at 200 and at 110 pixels wide, with a symbol centred across it and 9
        // pixels above its middle.
        DrawSliced(canvas, ButtonArt.DialogButtons[1].Name, 660, 180, 200, 110, 0.9f);
        canvas.Draw(ButtonArt.NextName, 760, 226, 0.7f);
        DrawSliced(canvas, ButtonArt.DialogButtons[0].Name, 880, 180, 200, 110, 0.9f);
        canvas.Draw(ButtonArt.CheckmarkName, 980, 226, 0.7f);
        DrawSliced(canvas, ButtonArt.DialogButtons[1].Name, 1100, 180, 110, 110, 0.9f);
        canvas.Draw("symbol_repeat", 1155, 226, 0.6f);
        DrawSliced(canvas, ButtonArt.DialogButtons[0].Name, 1230, 180, 110, 110, 0.9f);
        canvas.Draw("symbol_stickers", 1285, 226, 0.6f);

        // The settings screen: a section of three rows and one of a single row, at two row heights.
        string[] places = ["top", "middle", "middle", "bottom"];
        string[] symbols = ["player", "language", "sound", "debug"];
        float rowHeight = 96, rowLeft = 660, rowWidth = 560;
        // The step equals the row height, so the cells touch and any gap in the art would show.
        // Only the third row has a switch.
        for (int i = 0; i < 4; i++)
            Row(canvas, TableArt.CellName(places[i]), symbols[i], rowLeft, 340 + i * rowHeight, rowWidth, rowHeight, toggle: i == 2);
        Row(canvas, TableArt.CellName("single"), "help", rowLeft, 340 + 4 * rowHeight + 40, rowWidth, rowHeight, toggle: false);
        // The higher pair also touches: the first row starts at 900, is 130 high, and the second
        // starts at 1030. The second shows a switch that is off.
        Row(canvas, TableArt.CellName("middle"), "expressions", rowLeft, 340 + 5 * rowHeight + 80, rowWidth, 130, toggle: true);
        Row(canvas, TableArt.CellName("bottom"), "sum", rowLeft, 340 + 5 * rowHeight + 210, rowWidth, 130, toggle: true, off: true);
        for (int i = 0; i < MenuSymbolArt.SymbolNames.Count; i++)
            canvas.Draw(MenuSymbolArt.SymbolName(MenuSymbolArt.SymbolNames[i]), 90 + i * 66, 800, 0.6f);
        // Shows the switch as its background alone, as both parts together, and as the checkmark
        // alone.
        canvas.Draw(MenuSymbolArt.ToggleBackgroundName, 90, 920, 0.9f);
        canvas.Draw(MenuSymbolArt.ToggleBackgroundName, 200, 920, 0.9f);
        canvas.Draw(MenuSymbolArt.ToggleCheckmarkName, 200, 920, 0.9f);
        canvas.Draw(MenuSymbolArt.ToggleCheckmarkName, 300, 920, 0.6f);
        // The selection frame as a square and as a wider rectangle, to check its slicing.
        DrawSliced(canvas, PlayerArt.SelectionName, 60, 1010, 150, 150, 0.8f);
        DrawSliced(canvas, PlayerArt.SelectionName, 240, 1010, 200, 150, 0.8f);
        canvas.Draw(PlayerArt.ArrowName, 500, 1085, 0.7f);
        return canvas;
    }

    /// <summary>The result screen's lights and stars and the party pieces, on dark and light grounds.</summary>
    public static ArtCanvasImage Rewards()
    {
        var canvas = Canvas(1600, 1100, (0x2a, 0x22, 0x5c));
        // Covers the upper left with a light ground before anything is drawn there, so the light
        // rays and stars can be judged against both grounds.
        Fill(canvas, 0, 0, 800, 560, SvgColor.FromHex("#bfe3ff"));
        canvas.Draw("result_light_rays", 400, 250, 0.8f);
        canvas.Draw("result_light_glow", 400, 250, 0.8f);
        for (int i = 0; i < 9; i++)
            canvas.Draw(i < 6 ? ResultArt.StarName : "star_result_empty", 130 + i * 68, 470, 0.34f);
        // One confetti picture drawn three times; the colour passed in tints it.
        canvas.Draw("confetti", 120, 80, 1f, "#ff5fa2");
        canvas.Draw("confetti", 170, 120, 1f, "#58e0ff");
        canvas.Draw("confetti", 650, 90, 1f, "#ffd23f");
        // Both discs share one centre, so they are seen overlaid.
        canvas.Draw(PartyArt.Disc1Name, 1200, 300, 0.55f);
        canvas.Draw(PartyArt.Disc2Name, 1200, 300, 0.55f);
        canvas.Draw(PartyArt.DiscoBallName, 1200, 20, 0.9f);
        canvas.Draw(PartyArt.SpotlightName, 900, 560, 0.55f);
        canvas.Draw(PartyArt.SpotlightName, 1500, 560, 0.55f);
        canvas.Draw(PartyArt.StarName, 200, 820, 0.8f);
        canvas.Draw(PartyArt.StarName, 520, 820, 0.5f);
        canvas.Draw(PartyArt.ShineName, 720, 760, 1f);
        canvas.Draw(PartyArt.ShineName, 760, 900, 0.6f);
        return canvas;
    }

    /// <summary>
    /// Draws one settings row: the sliced cell, a symbol, its name as caption, and a switch if
    /// asked for. Off halves the alpha of the symbol and the switch's background, greys the caption
    /// and leaves out the checkmark.
    /// </summary>
    private static void Row(ArtCanvasImage canvas, string cell, string symbol, float left, float top, float width, float height, bool toggle, bool off = false)
    {
        DrawSliced(canvas, cell, left, top, width, height, 1f);
        canvas.Draw(MenuSymbolArt.SymbolName(symbol), left + 60, top + height / 2, 0.56f, alpha: off ? 0.5f : 1f);
        canvas.Text(symbol, left + 170, top + height / 2, 28, off ? "#a9a4ad" : "#3c3935");
        if (!toggle) return;
        canvas.Draw(MenuSymbolArt.ToggleBackgroundName, left + width - 60, top + height / 2, 0.62f, alpha: off ? 0.5f : 1f);
        if (!off) canvas.Draw(MenuSymbolArt.ToggleCheckmarkName, left + width - 60, top + height / 2, 0.62f);
    }

    /// <summary>Nine-slices a picture (rasterised at <paramref name="scale"/>) into the rectangle, as the game's sliced image does.</summary>
    public static void DrawSliced(ArtCanvasImage canvas, string name, float left, float top, float width, float height, float scale)
    {
        // The name must belong to exactly one picture in UiArt and have an entry in SliceBorders;
        // otherwise the lookups throw.
        ArtPicture picture = UiArt.All().Single(p => p.Name == name);
        string svg = picture.ComposeSvg();
        System.Drawing.SizeF design = SvgRasterizer.DesignSize(svg);
        // Rasterises at the wanted scale first, so corners are copied at that size and only the
        // parts between them stretch.
        RasterImage image = SvgRasterizer.RasterizeToPixels(svg, (int)MathF.Round(design.Width * scale), (int)MathF.Round(design.Height * scale));
        (float l, float t, float r, float b) = UiArt.SliceBorders[name];
        // A rectangle smaller than the borders shrinks them evenly, as the game's sliced image does.
        float shrinkX = Math.Min(1f, width / ((l + r) * scale)), shrinkY = Math.Min(1f, height / ((t + b) * scale));
        // The cuts in the source image, in pixels. With borders of 30 units at scale 0.5 and an
        // image 100 wide they are 0, 15, 85 and 100.
        int[] sx = [0, (int)(l * scale), image.Width - (int)(r * scale), image.Width];
        int[] sy = [0, (int)(t * scale), image.Height - (int)(b * scale), image.Height];
        // The same cuts in the target, with the far border measured back from the far edge. At
        // width 300 from 0 they are 0, 15, 285 and 300, so the middle grows from 70 to 270 pixels.
        // At width 20 the borders shrink by a third to 0, 10, 10 and 20, and the middle vanishes.
        int[] tx = [(int)left, (int)(left + sx[1] * shrinkX), (int)(left + width - (image.Width - sx[2]) * shrinkX), (int)(left + width)];
        int[] ty = [(int)top, (int)(top + sy[1] * shrinkY), (int)(top + height - (image.Height - sy[2]) * shrinkY), (int)(top + height)];
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
                for (int y = ty[row]; y < ty[row + 1]; y++)
                    for (int x = tx[column]; x < tx[column + 1]; x++)
                    {
                        // Takes the nearest source pixel for the target pixel's centre. In the
                        // example, 135 pixels into the middle reads 15 + (int)(135.5 * 70 / 270) =
                        // 50.
                        int fromX = sx[column] + (int)((x - tx[column] + 0.5f) * (sx[column + 1] - sx[column]) / Math.Max(1, tx[column + 1] - tx[column]));
                        int fromY = sy[row] + (int)((y - ty[row] + 0.5f) * (sy[row + 1] - sy[row]) / Math.Max(1, ty[row + 1] - ty[row]));
                        // Skips pixels beyond the canvas, so a rectangle may hang over its edge.
                        if (x < 0 || y < 0 || x >= canvas.Width || y >= canvas.Height || fromX >= image.Width || fromY >= image.Height) continue;
                        int s = (fromY * image.Width + fromX) * 4, d = (y * canvas.Width + x) * 4;
                        // Blends colour by the source's alpha and leaves the canvas's own alpha
                        // alone: at alpha 128, 200 over 100 gives 150.
                        float a = image.Rgba[s + 3] / 255f;
                        for (int c = 0; c < 3; c++)
                            canvas.Rgba[d + c] = (byte)Math.Clamp(MathF.Round(canvas.Rgba[d + c] + (image.Rgba[s + c] - canvas.Rgba[d + c]) * a), 0, 255);
                    }
    }

    /// <summary>A picture rasterised <paramref name="pixels"/> wide, then enlarged pixel by pixel, to judge it at that size.</summary>
    private static void Magnified(ArtCanvasImage canvas, string name, int left, int top, int pixels, int zoom)
    {
        string svg = UiArt.All().Single(p => p.Name == name).ComposeSvg();
        System.Drawing.SizeF design = SvgRasterizer.DesignSize(svg);
        // The height follows from the design's proportions, so a picture that is not square keeps
        // its shape.
        RasterImage image = SvgRasterizer.RasterizeToPixels(svg, pixels, (int)MathF.Round(pixels * design.Height / design.Width));
        for (int y = 0; y < image.Height * zoom; y++)
            for (int x = 0; x < image.Width * zoom; x++)
            {
                // Integer division repeats a source pixel zoom times both ways: at zoom 3, target
                // columns 0 to 2 read source column 0. The target has no bounds check, so the
                // enlarged picture must lie wholly on the canvas.
                int s = (y / zoom * image.Width + x / zoom) * 4, d = ((top + y) * canvas.Width + left + x) * 4;
                float a = image.Rgba[s + 3] / 255f;
                for (int c = 0; c < 3; c++)
                    canvas.Rgba[d + c] = (byte)Math.Clamp(MathF.Round(canvas.Rgba[d + c] + (image.Rgba[s + c] - canvas.Rgba[d + c]) * a), 0, 255);
            }
    }

    private static void Fill(ArtCanvasImage canvas, float left, float top, float width, float height, SvgColor colour)
    {
        // Replaces colour without blending and leaves alpha as it was. The right and bottom are
        // cut to the canvas, but left and top must not be negative.
        for (int y = (int)top; y < Math.Min(canvas.Height, (int)(top + height)); y++)
            for (int x = (int)left; x < Math.Min(canvas.Width, (int)(left + width)); x++)
            {
                int d = (y * canvas.Width + x) * 4;
                canvas.Rgba[d] = colour.R;
                canvas.Rgba[d + 1] = colour.G;
                canvas.Rgba[d + 2] = colour.B;
            }
    }
}
