using System.Text.Json;
using Plunko.Dev.Headless;
using Plunko.Game.Framework;

namespace Plunko.Dev.Soak;

/// <summary>
/// The asset host serves one file of the game's with one field changed; a new player opens the levels that play it, with the
/// host and again without it. A case is one file and one change, on a data folder of its own.
/// </summary>
public sealed class AssetSoak : ISoak
{
    // Newer than every shipped version, and than no stored stamp on a fresh folder.
    private const long HostVersion = 2;
    private const long HostStamp = 120;

    // Each case starts the game twice; a process maps the files of a few hundred starts at most.
    private const int CasesPerProcess = 100;

    private static readonly Mutation[] Mutations = Enum.GetValues<Mutation>();

    public string Name => "assets";

    public string Description =>
        "The asset host sends maps, table files and tables with one field changed: each level is played on a sound copy or " +
        "the player is told, and nothing broken is stored";

    public int DefaultCount => 1000;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        foreach (var some in cases.Chunk(CasesPerProcess))
            AssetCasesCommand.PlayApart(some, report);
    }

    /// <summary>Plays the cases in this process.</summary>
    public static void Play(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        var assets = new ServedAssets(Repository.ContentFolder);
        using var host = new LoopbackHost();
        host.Serve("/manifest.json", $$"""{ "asset_last_update": {{HostStamp}} }""");
        foreach (var soakCase in cases)
        {
            var plan = AssetPlan.Draw(soakCase.Seed, assets);
            host.Serve("/asset-version.json", JsonSerializer.Serialize(new { items = new[] { plan.Item(HostVersion) } }));
            host.Serve(plan.Path, ServedAssets.BodyOf(plan.Kind, plan.Change.Json));

            using var folder = new TemporaryFolder();
            var sitting = (folder.Path, (string?)host.Url, soakCase.Seed, plan.Name, plan.Kind, plan.Levels);
            var online = Isolation.Run(AssetSitting.Sit, sitting);
            var offline = Isolation.Run(AssetSitting.Sit, sitting with { Item2 = null });

            string mutation = plan.Change.Mutation.ToString();
            report.Count(Tried(mutation));
            report.Count(Tried(plan.Kind));
            report.Count(offline.IsTaken ? "taken" : "refused");
            foreach (var (name, amount) in online.Counts.Concat(offline.Counts))
                report.Count(name, amount);

            var faults = online.Faults.Concat(offline.Faults).ToList();
            if (faults.Count == 0)
                continue;

            report.Count(Faulty(mutation));
            report.Count(Faulty(plan.Kind));
            report.Fail(soakCase, $"{plan}\n  {string.Join("\n  ", faults)}");
        }
    }

    public string Conclude(SoakReport report)
    {
        var classes = Mutations.Select(mutation => mutation.ToString())
            .Select(mutation => $"{mutation} {report[Tried(mutation)]}/{report[Faulty(mutation)]}");
        var kinds = ServedAssets.Kinds.Select(kind => $"{kind} {report[Tried(kind)]}/{report[Faulty(kind)]}");
        return $"{Mutations.Sum(mutation => report[Tried(mutation.ToString())])} mutations (tried/faulty: " +
            $"{string.Join(", ", classes)}; {string.Join(", ", kinds)}), {report["taken"]} taken, {report["refused"]} refused, " +
            $"{report["levels played"]} levels played, {report["goal balls potted"]} goal balls potted, " +
            $"{report["told on the entry screen"] + report["told that a level cannot be opened"]} times told a level cannot be opened";
    }

    private static string Tried(string mutation) => $"{mutation} tried";

    private static string Faulty(string mutation) => $"{mutation} faulty";

    /// <summary>Which file a case serves, how it is changed and which levels are opened.</summary>
    private sealed record AssetPlan(string Kind, string Name, MutatedFile Change, int[] Levels)
    {
        public string Path => Kind switch
        {
            ServedAssets.MapKind => $"/maps/{Name}.txt",
            ServedAssets.TableFileKind => $"/maps/{Name}.json",
            _ => $"/tables/{Name}.json",
        };

        public static AssetPlan Draw(int seed, ServedAssets assets)
        {
            var random = new Random(seed);
            var mutation = random.GetItems(Mutations, 1)[0];
            while (true)
            {
                string kind = random.GetItems(ServedAssets.Kinds, 1)[0];
                var names = assets.Names(kind);
                string name = names[random.Next(names.Count)];
                if (MutatedFile.Draw(assets.JsonOf(kind, name), mutation, random) is { } change)
                    return new AssetPlan(kind, name, change, assets.LevelsOf(kind, name, change.Row, random));
            }
        }

        public AssetItemModel Item(long version) =>
            new(Name, Kind == ServedAssets.TableKind ? Constants.AssetTypeExcel : Constants.AssetTypeMap, Path, version);

        public override string ToString() =>
            $"the {Kind} {Name}, {Change}, levels {string.Join(", ", Levels.Select(LevelIds.NumberOf))}";
    }
}
