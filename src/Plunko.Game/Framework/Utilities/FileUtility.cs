using System.Globalization;
using System.Text;

namespace Plunko.Game.Framework;

/// <summary>The stored form of level maps, and small text helpers.</summary>
public static class FileUtility
{
    // Shipped and patched maps are written with these three values: changing one makes all of them unreadable.
    private const char Threshold = 'a';
    private const int Offset = 20;
    private static ReadOnlySpan<byte> Digits => [4, 1, 7, 2, 9, 5, 8, 6, 2];

    private const int LetterCount = 26;

    /// <summary>Turns a stored level map into its JSON. The key has no effect.</summary>
    /// <exception cref="FormatException">The text has an odd length.</exception>
    public static string ReStrEncryption(string conten, string ckey = "")
    {
        if (conten.Length % 2 != 0)
            throw new FormatException("A stored level map must have an even number of characters");

        return string.Create(conten.Length / 2, conten, static (plain, stored) =>
        {
            for (var k = 0; k < plain.Length; k++)
            {
                var code = stored[2 * k] < Threshold ? stored[2 * k + 1] : stored[2 * k] + Offset;
                plain[k] = (char)(code - Digits[k % Digits.Length]);
            }
        });
    }

    /// <summary>The inverse of <see cref="ReStrEncryption"/>. Printable ASCII on one line stays printable ASCII.</summary>
    public static string StrEncryption(string plain)
    {
        var stored = new StringBuilder(plain.Length * 2);
        for (var k = 0; k < plain.Length; k++)
        {
            var code = plain[k] + Digits[k % Digits.Length];
            var filler = (char)('A' + code * 7 % LetterCount);
            if (code - Offset >= Threshold)
                stored.Append((char)(code - Offset)).Append(filler);
            else
                stored.Append(filler).Append((char)code);
        }

        return stored.ToString();
    }

    public static int[] ToIntArray(string[] content) =>
        Array.ConvertAll(content, text => int.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>The file's text, empty when it is missing. Its folder exists afterwards.</summary>
    public static string ReadAll(string fullFileName)
    {
        var file = new FileInfo(fullFileName);
        file.Directory?.Create();
        return file.Exists ? File.ReadAllText(fullFileName) : "";
    }
}
