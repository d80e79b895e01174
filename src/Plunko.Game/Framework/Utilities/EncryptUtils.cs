using System.Security.Cryptography;
using System.Text;

namespace Plunko.Game.Framework;

/// <summary>Digests that name files. They protect nothing.</summary>
public static class EncryptUtils
{
    /// <summary>32 lower-case hexadecimal digits; an empty input gives an empty text.</summary>
    public static string Md5Encrypt(string? input, Encoding? encode = null) =>
        string.IsNullOrEmpty(input) ? "" : Convert.ToHexStringLower(MD5.HashData((encode ?? Encoding.UTF8).GetBytes(input)));
}
