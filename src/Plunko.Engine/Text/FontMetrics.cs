using System.Buffers.Binary;
using System.Text;

namespace Plunko.Engine;

/// <summary>Glyph widths read from a TrueType file, so that text is laid out alike with and without a window.</summary>
public sealed class FontMetrics
{
    private const int SegmentedMapFormat = 4;

    private static readonly FontMetrics?[] Loaded = new FontMetrics[Enum.GetValues<FontWeight>().Length];

    private readonly byte[] file;
    private readonly Dictionary<char, float> advances = [];
    private readonly float unitsPerEm;
    private readonly int characterMap;

    private FontMetrics(byte[] file)
    {
        this.file = file;
        unitsPerEm = Word(Table("head") + 18);
        CapHeight = Word(Table("OS/2") + 88) / unitsPerEm;
        int maps = Table("cmap");
        characterMap = Enumerable.Range(0, Word(maps + 2))
            .Select(i => maps + Offset(maps + 8 + 8 * i))
            .First(map => Word(map) == SegmentedMapFormat);
    }

    /// <summary>The height of a capital letter, in ems.</summary>
    public float CapHeight { get; }

    public static FontMetrics Of(FontWeight weight) =>
        Loaded[(int)weight] ??= new FontMetrics(File.ReadAllBytes(Fonts.PathOf(weight)));

    /// <summary>The width of one line, in ems.</summary>
    public float Width(ReadOnlySpan<char> line)
    {
        float width = 0;
        foreach (char letter in line)
        {
            if (!advances.TryGetValue(letter, out float advance))
                advances[letter] = advance = AdvanceOf(GlyphOf(letter));
            width += advance;
        }

        return width;
    }

    // Glyphs past the end of the table share its last advance.
    private float AdvanceOf(int glyph) => Word(Table("hmtx") + 4 * Math.Min(glyph, Word(Table("hhea") + 34) - 1)) / unitsPerEm;

    // The map is four parallel arrays over ranges of characters: last, first, glyph delta and the way to a list of glyphs.
    private int GlyphOf(char letter)
    {
        int arrayLength = Word(characterMap + 6);
        int last = characterMap + 14;
        while (Word(last) < letter)
            last += 2;

        int first = last + arrayLength + 2;
        int delta = first + arrayLength;
        int list = delta + arrayLength;
        if (letter < Word(first))
            return 0;

        int glyph = Word(list) == 0 ? letter : Word(list + Word(list) + 2 * (letter - Word(first)));
        return glyph == 0 ? 0 : (ushort)(glyph + Word(delta));
    }

    private int Table(string tag) => Enumerable.Range(0, Word(4))
        .Select(i => 12 + 16 * i)
        .Where(entry => Encoding.ASCII.GetString(file, entry, 4) == tag)
        .Select(entry => Offset(entry + 8))
        .First();

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));

    private int Offset(int at) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
}
