namespace Plunko.Tests;

/// <summary>Bytes written out by hand; blanks are for the reader.</summary>
public static class Hex
{
    public static byte[] Bytes(params string[] pieces) => Convert.FromHexString(string.Concat(pieces).Replace(" ", ""));
}
