using System.Text.Json;

namespace Plunko.Dev.Content;

/// <summary>Writes a configuration table: a JSON array with one flat row to a line, which reads well in a diff.</summary>
public static class TableFile
{
    public static string NameOf(string assetId) => $"tables/{assetId}.json";

    /// <summary>The rows' public properties become the columns.</summary>
    public static void WriteTable(this ContentFiles files, string assetId, IEnumerable<object> rows) =>
        files.Write(NameOf(assetId), $"[\n{string.Join(",\n", rows.Select(row => $"  {JsonSerializer.Serialize(row)}"))}\n]\n");
}
