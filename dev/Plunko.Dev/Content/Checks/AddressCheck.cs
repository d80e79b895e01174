/*
 * Gathers the prefab addresses that the game can ask for and tries to build each one in a headless
 * game. Check first looks up the map's pictures and terms, then passes the addresses found in the
 * source text to BuildAll through Isolation. BuildAll adds those that come from tables and
 * dictionaries, and returns an address with a fault, or with null where the build went well. Check
 * turns these pairs into the report.
 */
using System.Text.RegularExpressions;
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Dev.Content;

/// <summary>
/// Starts the game and builds every prefab that its code or its tables name; the table does without a missing one in silence.
/// The pictures and terms whose names the map puts together are looked up too.
/// </summary>
public sealed partial class AddressCheck(string sourceFolder) : IContentCheck
{
    public string Name => "addresses";

    public void Check(ContentFiles files, ContentReport report)
    {
        var terms = Terms.Names(files);
        foreach (int page in Enumerable.Range(0, MapRoute.Landscapes))
        {
            if (!files.Exists($"art/{MapRoute.SceneryOf(page)}.svg"))
                report.Fail($"art/{MapRoute.SceneryOf(page)}.svg", "is missing");
            if (!terms.Contains(MapRoute.NameOf(page)))
                report.Fail("text", $"there is no term \"{MapRoute.NameOf(page)}\"");
        }

        foreach (var (address, fault) in Isolation.Run(BuildAll, (files.Root, SpeltInCode().ToArray())))
        {
            report.Count("prefabs");
            if (fault != null)
                report.Fail(address, fault);
        }
    }

    private IEnumerable<string> SpeltInCode()
    {
        var sources = new ContentFiles(sourceFolder);

        // Nothing loads that cue: each comes from its row's picture.
        return sources.List("", "*.cs").SelectMany(file => PrefabAddress().Matches(sources.ReadText(file)))
            .Select(literal => literal.Groups[1].Value).Where(address => address != GameDefine.prefab_Cue_5);
    }

    private static List<(string Address, string? Fault)> BuildAll((string Content, string[] SpeltInCode) job)
    {
        using var game = new HeadlessPlunko(new HeadlessOptions { ContentFolder = job.Content, IsDebugBuild = true });
        // Failures of the start-up are taken before the first build, under a name of their own, so
        // that they are not put down to a prefab.
        List<(string, string?)> results = [("start-up", FirstFailure(game))];
        // The run-time addresses are read from the Config tables, so this must come after the game
        // is created. Distinct spares a second build of an address that is both spelt in code and
        // named by a table.
        foreach (string address in job.SpeltInCode.Concat(MadeAtRunTime(new ContentFiles(job.Content))).Distinct())
        {
            Node? built = null;
            game.Do(() => built = Assets.Instantiate(address));
            results.Add((address, built == null ? "is no prefab" : FirstFailure(game)));
        }

        return results;
    }

    private static string? FirstFailure(HeadlessGame game) => game.TakeFailures().Select(entry => entry.Message).FirstOrDefault();

    /// <summary>
    /// Addresses that no search for literals would find, because they stand in tables or are put
    /// together from parts. The last entry cuts a table file's name down to its suffix:
    /// "levels/common03.json" gives the flat table prefix followed by "03".
    /// </summary>
    private static IEnumerable<string> MadeAtRunTime(ContentFiles files) =>
    [
        .. GameDefine.ballPrefabDict.Values,
        .. GameDefine.ballPrefabDict.Keys.Where(id => id > 0).Select(GameCommon.TapEffectOf),
        .. GameDefine.pocketEffectDict.Values.SelectMany(bursts => bursts),
        .. Config.Cues.All.SelectMany(cue => new[] { cue.CuePic, UICueItem.AddressOf(cue) }),
        .. Config.Items.All.Select(item => item.PocketFx).Where(address => address != ""),
        .. Enum.GetValues<ResourceType>().Select(CoinFlights.AddressOf),
        .. files.List("levels", "common*.json")
            .Select(file => BattleController.FlatTablePrefix + file["levels/common".Length..^".json".Length]),
    ];

    /// <summary>
    /// Takes whole literals only: the lookbehind passes over interpolated strings, and a brace, dot
    /// or space before the closing quote prevents a match. "fx_spark" would match, $"fx_{id}" would
    /// not.
    /// </summary>
    [GeneratedRegex("""
        (?<!\$)"((?:Prefabs/|Art/particle/|fx_)[\w/]+)"
        """)]
    private static partial Regex PrefabAddress();
}
