/*
 * Parses a TrueType file once into arrays of font units and then answers measuring calls from
 * those arrays alone. Parsing goes from the table directory to the general values, then the
 * per-glyph advances and ink bounds, and last the map from codepoint to glyph. A measuring call
 * looks up the glyph number, reads its value and multiplies it by a scale made from the requested
 * size. Reads go through a bounds-checked view, so a damaged file surfaces as one exception type,
 * which the loading method turns into fallback metrics.
 */
using System.Buffers.Binary;
using Wobblings.Engine.Diagnostics;

namespace Wobblings.Engine.MathText;

/// <summary>
/// Reads the metrics math layout needs straight from a TrueType file (head, hhea, maxp, hmtx, cmap, loca,
/// glyf), so layout is independent of any graphics library. No kerning: raylib does not kern either.
/// </summary>
public sealed class TrueTypeFontMetrics : IGlyphMetrics
{
    /// <summary>
    /// Font units with y growing upwards, as in the file: a descent below the baseline is negative
    /// here and changes sign in the public methods.
    /// </summary>
    private readonly float _ascentUnits;
    private readonly float _descentUnits;
    private readonly float _lineGapUnits;
    private readonly float _axisUnits;
    private readonly ushort[] _advances;
    /// <summary>
    /// Indexed by glyph number, like the advances and the bottoms; a glyph without an outline has 0
    /// in both ink arrays.
    /// </summary>
    private readonly short[] _inkTops;
    private readonly short[] _inkBottoms;
    private readonly Dictionary<int, int> _glyphOfCodepoint;

    private TrueTypeFontMetrics(float ascent, float descent, float lineGap, ushort[] advances, short[] inkTops,
        short[] inkBottoms, Dictionary<int, int> glyphOfCodepoint)
    {
        _ascentUnits = ascent;
        _descentUnits = descent;
        _lineGapUnits = lineGap;
        _advances = advances;
        _inkTops = inkTops;
        _inkBottoms = inkBottoms;
        _glyphOfCodepoint = glyphOfCodepoint;
        // Has to come last, since it reads the map, the ink arrays and the ascent and descent set
        // above.
        _axisUnits = AxisFromMinusSign();
    }

    /// <summary>Every codepoint the font maps to a glyph (what a glyph atlas should load).</summary>
    public IReadOnlyCollection<int> Codepoints => _glyphOfCodepoint.Keys;

    /// <summary>
    /// False as well for a codepoint the file maps to glyph 0, because such entries are not kept in
    /// the map.
    /// </summary>
    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>The font's metrics, or plain fallback metrics and one log line when the file is missing or damaged.</summary>
    public static IGlyphMetrics LoadOrFallback(string path)
    {
        try
        {
            // Other exception types are not caught here and reach the caller.
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Write($"Font '{path}' could not be read ({e.Message}); math text uses fallback metrics.");
            return new FallbackGlyphMetrics();
        }
    }

    /// <summary>Reads a font from its bytes; a damaged file raises <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeFontMetrics Parse(byte[] data)
    {
        try
        {
            return ParseTables(data);
        }
        catch (OverflowException)
        {
            throw new InvalidDataException("offset out of range");
        }
    }

    private static TrueTypeFontMetrics ParseTables(byte[] data)
    {
        var font = new FontBytes(data);
        // Five tables are required and raise an exception when absent; loca and glyf are optional
        // and looked up directly.
        Dictionary<string, (int Offset, int Length)> tables = ReadTableDirectory(font);
        (int Offset, int Length) Table(string tag) =>
            tables.TryGetValue(tag, out var t) ? t : throw new InvalidDataException($"no '{tag}' table");

        var head = Table("head");
        int unitsPerEm = font.U16(head.Offset + 18);
        // Selects the width of the entries in loca: 0 means 16 bits, and other values are read as
        // 32 bits.
        int locaFormat = font.I16(head.Offset + 50);
        if (unitsPerEm < 16 || unitsPerEm > 16384) throw new InvalidDataException("bad units per em");

        var hhea = Table("hhea");
        int ascent = font.I16(hhea.Offset + 4);
        int descent = font.I16(hhea.Offset + 6);
        int lineGap = font.I16(hhea.Offset + 8);
        int horizontalMetrics = font.U16(hhea.Offset + 34);
        // This sum is the divisor in Scale, so it must be above zero.
        if (ascent - descent <= 0) throw new InvalidDataException("bad ascent and descent");

        int glyphCount = font.U16(Table("maxp").Offset + 4);
        // At least one glyph is needed because unknown codepoints fall back to glyph 0, and at
        // least one metric because later glyphs repeat the last one.
        if (glyphCount == 0 || horizontalMetrics == 0 || horizontalMetrics > glyphCount)
            throw new InvalidDataException("bad glyph count");

        ushort[] advances = ReadAdvances(font, Table("hmtx").Offset, horizontalMetrics, glyphCount);
        var inkTops = new short[glyphCount];
        var inkBottoms = new short[glyphCount];
        // Without outlines each glyph is taken to reach from the baseline to 0.7 of the em, for
        // example 700 of 1000 units.
        if (tables.TryGetValue("loca", out var loca) && tables.TryGetValue("glyf", out var glyf))
            ReadGlyphBounds(font, loca.Offset, glyf, locaFormat, inkTops, inkBottoms);
        else
            Array.Fill(inkTops, (short)(0.7f * unitsPerEm));

        Dictionary<int, int> cmap = ReadCharacterMap(font, Table("cmap").Offset, glyphCount);
        return new TrueTypeFontMetrics(ascent, descent, lineGap, advances, inkTops, inkBottoms, cmap);
    }

    public float Advance(int codepoint, float size) => _advances[GlyphOf(codepoint)] * Scale(size);

    /// <summary>
    /// Both values are distances from the baseline and not below zero: a minus sign floating at 300
    /// to 400 units has a Top of 400 units and a Bottom of 0.
    /// </summary>
    public (float Top, float Bottom) InkExtent(int codepoint, float size)
    {
        int glyph = GlyphOf(codepoint);
        float scale = Scale(size);
        return (Math.Max(0, (int)_inkTops[glyph]) * scale, Math.Max(0, -_inkBottoms[glyph]) * scale);
    }

    public float Ascent(float size) => _ascentUnits * Scale(size);

    public float Descent(float size) => -_descentUnits * Scale(size);

    /// <summary>
    /// Subtracting the negative descent adds it: 900, -300 and a gap of 60 make 1260 units.
    /// </summary>
    public float LineHeight(float size) => (_ascentUnits - _descentUnits + _lineGapUnits) * Scale(size);

    public float AxisHeight(float size) => _axisUnits * Scale(size);

    /// <summary>
    /// Size means the height from ascent to descent, not the em. With 900 and -300, size 24 gives
    /// 24 / 1200 = 0.02, so an advance of 500 units measures 10.
    /// </summary>
    private float Scale(float size) => size / (_ascentUnits - _descentUnits);

    // A codepoint the font lacks is drawn as glyph 0 (the "missing" box), so it is measured as that.
    private int GlyphOf(int codepoint) => _glyphOfCodepoint.GetValueOrDefault(codepoint);

    /// <summary>
    /// The axis is the vertical middle of the first sign that is mapped and has ink: a minus from
    /// 300 to 400 gives 350. Failing all three, it is a quarter of the full height.
    /// </summary>
    private float AxisFromMinusSign()
    {
        foreach (int sign in new[] { 0x2212, '+', '-' })
        {
            if (_glyphOfCodepoint.TryGetValue(sign, out int glyph) && _inkTops[glyph] > _inkBottoms[glyph])
                return (_inkTops[glyph] + _inkBottoms[glyph]) / 2f;
        }
        return 0.25f * (_ascentUnits - _descentUnits);
    }

    private static Dictionary<string, (int, int)> ReadTableDirectory(FontBytes font)
    {
        int count = font.U16(4);
        var tables = new Dictionary<string, (int, int)>();
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header: tag, checksum, offset, length. The
            // checksum is not verified.
            int record = 12 + 16 * i;
            string tag = font.Tag(record);
            int offset = checked((int)font.U32(record + 8));
            int length = checked((int)font.U32(record + 12));
            // Checks the table's whole range up front. If a tag occurs twice, the later record
            // wins.
            font.Require(offset, length);
            tables[tag] = (offset, length);
        }
        return tables;
    }

    private static ushort[] ReadAdvances(FontBytes font, int offset, int horizontalMetrics, int glyphCount)
    {
        var advances = new ushort[glyphCount];
        for (int i = 0; i < glyphCount; i++)
            advances[i] = i < horizontalMetrics ? font.U16(offset + 4 * i) : advances[horizontalMetrics - 1];
        return advances;
    }

    private static void ReadGlyphBounds(FontBytes font, int locaOffset, (int Offset, int Length) glyf, int locaFormat,
        short[] tops, short[] bottoms)
    {
        // The short format stores half the offset, so an entry of 150 means byte 300. The table
        // has one entry more than there are glyphs, which is why asking for i + 1 works on the
        // last glyph.
        int GlyphStart(int i) => locaFormat == 0 ? 2 * font.U16(locaOffset + 2 * i) : checked((int)font.U32(locaOffset + 4 * i));
        for (int i = 0; i < tops.Length; i++)
        {
            int start = GlyphStart(i);
            int end = GlyphStart(i + 1);
            // Equal offsets mark a glyph without an outline, such as a space; its bounds stay 0.
            if (end <= start) continue;
            if (end > glyf.Length) throw new InvalidDataException("glyph outside its table");
            // The glyph header holds the contour count, then xMin, yMin, xMax and yMax in 2 bytes
            // each, which puts yMin at 4 and yMax at 8.
            bottoms[i] = font.I16(glyf.Offset + start + 4);
            tops[i] = font.I16(glyf.Offset + start + 8);
        }
    }

    private static Dictionary<int, int> ReadCharacterMap(FontBytes font, int offset, int glyphCount)
    {
        int count = font.U16(offset + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = offset + 4 + 8 * i;
            int platform = font.U16(record), encoding = font.U16(record + 2);
            int subtable = offset + checked((int)font.U32(record + 4));
            int format = font.U16(subtable);
            // Format 12 ranks above format 4 because it can reach codepoints beyond U+FFFF. Rank 0
            // never beats the starting value, so other subtables are ignored, and of equals the
            // first is kept.
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) or (4, 0, _) => 2,
                _ => 0,
            };
            if (rank > bestRank) (best, bestRank) = (subtable, rank);
        }
        if (best < 0) throw new InvalidDataException("no Unicode character map");

        var map = new Dictionary<int, int>();
        void Add(int codepoint, int glyph)
        {
            // Drops glyph 0 and numbers outside the font, so a glyph taken from the map is a valid
            // array index. The first mapping of a codepoint stays.
            if (glyph > 0 && glyph < glyphCount) map.TryAdd(codepoint, glyph);
        }
        if (font.U16(best) == 12)
        {
            long groups = font.U32(best + 12);
            // The count comes from the file, but a false one cannot run far: reading past the end
            // raises an exception, and so does an offset that overflows.
            for (long g = 0; g < groups; g++)
            {
                int group = checked(best + 16 + (int)(12 * g));
                long first = font.U32(group), last = font.U32(group + 4), glyph = font.U32(group + 8);
                // Caps a group at 65536 codepoints, so a damaged entry cannot fill the map with a
                // huge range.
                if (last < first || last > 0x10FFFF || last - first > 0xFFFF) throw new InvalidDataException("bad character group");
                // Glyph numbers run along with the codepoints: a group starting at 0x1D400 with
                // glyph 500 maps 0x1D402 to 502.
                for (long c = first; c <= last; c++) Add((int)c, (int)(glyph + c - first));
            }
            return map;
        }
        int segments = font.U16(best + 6) / 2;
        // Four parallel arrays with a 2-byte pad after the first. With 2 segments they start at
        // 14, 20, 24 and 28 bytes into the subtable.
        int ends = best + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int first = font.U16(starts + 2 * s), last = font.U16(ends + 2 * s);
            int delta = font.I16(deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s, rangeOffset = font.U16(rangeOffsetAt);
            // U+FFFF is left out because the format ends its list with a segment for it that
            // stands for no character.
            for (int c = first; c <= last && c != 0xFFFF; c++)
            {
                // A zero range offset means codepoint plus delta. Otherwise the offset counts from
                // the position of its own entry in the file, so that address is part of the sum.
                int glyph = rangeOffset == 0 ? c + delta : font.U16(rangeOffsetAt + rangeOffset + 2 * (c - first));
                // A 0 read from the glyph array means "missing" and must stay 0, so the delta is
                // not applied to it.
                if (rangeOffset != 0 && glyph != 0) glyph += delta;
                // The sum is taken modulo 65536: 40000 + 30000 = 70000 becomes 4464.
                Add(c, glyph & 0xFFFF);
            }
        }
        return map;
    }

    /// <summary>Big-endian reads that report a read past the end as a damaged file.</summary>
    private readonly struct FontBytes(byte[] data)
    {
        public void Require(int offset, int length)
        {
            // Subtracts on the right, since offset + length could overflow an int and slip past
            // the comparison.
            if (offset < 0 || length < 0 || offset > data.Length - length) throw new InvalidDataException("table outside the file");
        }

        public ushort U16(int at)
        {
            Require(at, 2);
            return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
        }

        /// <summary>
        /// Reinterprets the same 16 bits as signed, so 0xFFFF reads as -1.
        /// </summary>
        public short I16(int at) => unchecked((short)U16(at));

        public uint U32(int at)
        {
            Require(at, 4);
            return BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
        }

        public string Tag(int at)
        {
            Require(at, 4);
            return System.Text.Encoding.ASCII.GetString(data, at, 4);
        }
    }
}
