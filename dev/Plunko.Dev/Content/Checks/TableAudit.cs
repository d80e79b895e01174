using System.Text.Json;
using Plunko.Game.Framework;

namespace Plunko.Dev.Content;

/// <summary>
/// One configuration table, read as the game reads it, and the rules that its rows must keep: those that the game holds a
/// patch to, and more.
/// </summary>
internal sealed class TableAudit<T> where T : ConfigModel, new()
{
    private readonly ConfigList<T> _rows;
    private readonly ContentFiles _files;
    private readonly ContentReport _report;
    private readonly string _file;

    /// <param name="table">Only names the table; the game's own rows are left alone.</param>
    public TableAudit(ConfigList<T> table, ContentFiles files, ContentReport report)
    {
        (_rows, _files, _report, _file) = (new(table.AssetId), files, report, TableFile.NameOf(table.AssetId));
        try
        {
            _rows.Fill(files.ReadText(_file));
            report.Count("rows", _rows.Count);
            // The level check reports a missing map under the map's own name, once for all the rows that name it.
            foreach (string fault in TableRules.FaultsOf(_rows.All, hasMap: _ => true))
                report.Fail(_file, fault);
        }
        catch (Exception failure) when (failure is IOException or JsonException or FormatException or OverflowException)
        {
            report.Fail(_file, failure.Message);
        }
    }

    public IReadOnlyList<T> Rows => _rows.All;

    public bool Has(int id) => _rows.Get(id) != null;

    public TableAudit<T> Each(Func<T, bool> holds, string otherwise) => Each<T>(row => [row], holds, _ => otherwise);

    /// <summary>For a table that the game walks or draws from by number.</summary>
    public TableAudit<T> NumberedFromOne() => NumberedFrom(1);

    /// <summary>For a table whose ids run on without a gap from <paramref name="first"/>.</summary>
    public TableAudit<T> NumberedFrom(int first) => Each(
        row => row.Id >= first && row.Id - first < Rows.Count && Rows[row.Id - first] == row,
        $"breaks the numbering {first}, {first + 1}, {first + 2} ...");

    public TableAudit<T> Contains(params IEnumerable<int> ids)
    {
        foreach (int id in ids.Where(id => !Has(id)))
            _report.Fail(_file, $"row {id} is missing");
        return this;
    }

    public TableAudit<T> RefersTo<TOther>(TableAudit<TOther> other, Func<T, IEnumerable<int>> ids)
        where TOther : ConfigModel, new() => Each(ids, other.Has, id => $"names row {id} of {other._file}, which is missing");

    public TableAudit<T> Shows(Func<T, IEnumerable<string>> addresses) =>
        Each(addresses, address => _files.Exists(ArtCheck.FileOf(address)), address => $"names a missing picture \"{address}\"");

    public TableAudit<T> Says(HashSet<string> terms, Func<T, string> term) =>
        Each<string>(row => [term(row)], terms.Contains, name => $"names a missing term \"{name}\"");

    private TableAudit<T> Each<TValue>(Func<T, IEnumerable<TValue>> values, Func<TValue, bool> holds, Func<TValue, string> fault)
    {
        foreach (var row in Rows)
        {
            foreach (var value in values(row).Where(value => !holds(value)))
                _report.Fail(_file, $"row {row.Id} {fault(value)}");
        }

        return this;
    }
}
