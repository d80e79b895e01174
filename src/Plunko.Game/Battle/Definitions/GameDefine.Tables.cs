namespace Plunko.Game.Battle;

// Lookup tables.
public static partial class GameDefine
{
    public static readonly IReadOnlyDictionary<int, string> ballColorDict = new Dictionary<int, string>
    {
        [0] = "#FFFFFF",
        [1] = "#FFFF00",
        [2] = "#4876FF",
        [3] = "#FF0000",
        [4] = "#4B0082",
        [5] = "#8B1A1A",
        [6] = "#11AA11",
        [7] = "#660000",
        [8] = "#000000",
    };

    /// <summary>For balls 9 to 16, the ball whose colour they share.</summary>
    public static readonly IReadOnlyDictionary<int, int> replaceColorDict = TableOf(9, 16, id => id - 8);

    public static readonly IReadOnlyDictionary<int, string> ballPrefabDict = TableOf(0, 16, id => $"Prefabs/ball_{id}");

    public static readonly IReadOnlyDictionary<int, string> levelNumSpriteDict = TableOf(0, 9, digit => $"fnt_{digit}");

    /// <summary>For balls 1 to 8, the burst at a corner pocket and the one at a middle pocket.</summary>
    public static readonly IReadOnlyDictionary<int, string[]> pocketEffectDict =
        TableOf<string[]>(1, 8, id => [$"Effects/ball{id}_intoHole_corner", $"Effects/ball{id}_intoHole_mid"]);

    /// <summary>Clip paths, indexed by <see cref="AudioNameEnum"/>.</summary>
    public static readonly IReadOnlyList<string> audioNameList =
    [
        .. Enum.GetValues<AudioNameEnum>()
            .Select(name => name == AudioNameEnum.shibai_try_again ? "Audio/shibai_try again" : $"Audio/{name}"),
    ];

    /// <summary>The map slots, <see cref="seasonLevels"/> for each of the <see cref="seasonBgSumNum"/> seasons.</summary>
    public static readonly IReadOnlyList<MoveLevelConfig> moveLevelConfigs = BuildMapSlots();

    private static Dictionary<int, T> TableOf<T>(int first, int last, Func<int, T> valueOf) =>
        Enumerable.Range(first, last - first + 1).ToDictionary(key => key, valueOf);

    private static MoveLevelConfig[] BuildMapSlots()
    {
        (float X, float Y, float Progress)[] fromLeft =
        [
            (-191, -633, 0.067f), (43, -523, 0.152f), (178, -344, 0.253f), (-51, -202, 0.354f), (-264, -78, 0.429f),
            (-118, 72, 0.512f), (112, 168, 0.598f), (236, 318, 0.675f), (58, 462, 0.761f), (-164, 590, 0.853f),
        ];
        (float X, float Y, float Progress)[] fromRight =
        [
            (199, -675, 0.013f), (-24, -571, 0.094f), (-82, -412, 0.158f), (146, -304, 0.236f), (232, -138, 0.318f),
            (18, -16, 0.417f), (-196, 104, 0.516f), (-42, 258, 0.612f), (96, 402, 0.704f), (-193, 523, 0.82f),
        ];

        // The seasons alternate between the two windings.
        return
        [
            .. Enumerable.Range(0, seasonBgSumNum)
                .SelectMany(season => season % 2 == 0 ? fromLeft : fromRight)
                .Select(slot => new MoveLevelConfig(new Vector2(slot.X, slot.Y), slot.Progress)),
        ];
    }
}
