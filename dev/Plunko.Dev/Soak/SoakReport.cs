namespace Plunko.Dev.Soak;

/// <summary>What a run has counted and what went wrong in it.</summary>
public sealed class SoakReport
{
    public SortedDictionary<string, long> Counts { get; } = new(StringComparer.Ordinal);

    /// <summary>The index is null for a fault of the run as a whole.</summary>
    public List<(int? Index, string What)> Faults { get; } = [];

    public long this[string name] => Counts.GetValueOrDefault(name);

    public void Count(string name, long amount = 1) => Counts[name] = this[name] + amount;

    public void Fail(SoakCase soakCase, string what) => Faults.Add((soakCase.Index, what));

    public void Fail(string what) => Faults.Add((null, what));
}
