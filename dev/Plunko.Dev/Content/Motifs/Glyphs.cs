namespace Plunko.Dev.Content;

/// <summary>Letters, digits and little pictures made of balls.</summary>
internal static class Glyphs
{
    // Rows from the top down, divided by slashes; an "o" is a ball.
    private static readonly string[] Patterns =
    [
        "o./o./oo", "ooo/.o./.o.", "o.o/.o./.o.", "o.o/o.o/.o.", ".oo/o../.oo", // small L T Y V C
        "o.o/ooo/o.o", "o.o/o.o/ooo", "oo./.o./.oo", "o.o/.../ooo", ".o./ooo/.o./.o.", // small H U Z, a face, a dagger
        ".o./o.o/ooo/o.o/o.o", "oo./o.o/oo./o.o/oo.", ".oo/o../o../o../.oo", "oo./o.o/o.o/o.o/oo.", // A B C D
        "ooo/o../oo./o../ooo", "ooo/o../oo./o../o..", ".ooo/o.../o.oo/o..o/.oo.", "o..o/o..o/oooo/o..o/o..o", // E F G H
        "ooo/.o./.o./.o./ooo", "..o/..o/..o/o.o/.o.", "o..o/o.o./oo../o.o./o..o", "o../o../o../o../ooo", // I J K L
        "o...o/oo.oo/o.o.o/o...o/o...o", "o...o/oo..o/o.o.o/o..oo/o...o", ".oo./o..o/o..o/o..o/.oo.", // M N O
        "ooo./o..o/ooo./o.../o...", "ooo./o..o/ooo./o.o./o..o", ".ooo/o.../.oo./...o/ooo.", // P R S
        "ooooo/..o../..o../..o../..o..", "o..o/o..o/o..o/o..o/.oo.", "o...o/o...o/o...o/.o.o./..o..", // T U V
        "o...o/o...o/o.o.o/oo.oo/o...o", "o...o/.o.o./..o../..o../..o..", "ooooo/...o./..o../.o.../ooooo", // W Y Z
        ".oo./o..o/..o./.o../oooo", "ooo./...o/.oo./...o/ooo.", "o..o/o..o/oooo/...o/...o", "oooo/o.../ooo./...o/ooo.", // 2 3 4 5
        ".oo./o.../ooo./o..o/.oo.", "oooo/...o/..o./.o../.o..", ".oo./o..o/.oo./o..o/.oo.", ".oo./o..o/.ooo/...o/.oo.", // 6 7 8 9
        ".o.o./o.o.o/o...o/.o.o./..o..", "..o../.ooo./o.o.o/..o../..o..", ".o.o./...../o...o/.ooo.", // heart, arrow, smile
        "..o../.ooo./..o../o.o.o/.ooo.", "o.o.o/o.o.o/ooooo", "..o../.o.o./o...o/.o.o./.ooo.", // anchor, crown, house
        "o...o/.ooo./..o../..o../.ooo.", "..oo./..o.o/..o../ooo../oo...", "..o/.o./ooo/.o./o..", // glass, note, lightning
        ".ooo./o...o/...o./..o../...../..o..", "o...o/oo.oo/..o../oo.oo/o...o", "oooo/o..o/oooo/o.../o...", // query, bow, flag
    ];

    /// <summary>A glyph that uses most of the balls; nothing when all are too large.</summary>
    public static IEnumerable<Vector2> Draw(int most, Random random)
    {
        const int MostToSpare = 4;
        var fitting = Array.FindAll(Patterns, pattern => most - pattern.Count('o') is >= 0 and <= MostToSpare);
        if (fitting.Length == 0)
            return [];

        var rows = random.OneOf<string>(fitting).Split('/');
        var middle = new Vector2(rows[0].Length - 1, rows.Length - 1) / 2;
        var gap = new Vector2(1, -1) * random.OneOf(0.11f, 0.13f, 0.15f);
        return
            from row in rows.Index()
            from cell in row.Item.Index()
            where cell.Item == 'o'
            select (new Vector2(cell.Index, row.Index) - middle) * gap;
    }
}
