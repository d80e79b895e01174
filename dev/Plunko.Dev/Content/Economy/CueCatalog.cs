namespace Plunko.Dev.Content;

/// <summary>Every cue and quality. A gold cue matches a half-levelled fragment cue of its quality.</summary>
internal static class CueCatalog
{
    public static readonly QualityDesign[] Qualities =
    [
        new(1, "Common", "C", Fragments: 10, MaxLevel: 5, FragmentUnit: 4, GoldUnit: 100, AddAimLine: 0.01m),
        new(2, "Rare", "B", Fragments: 16, MaxLevel: 6, FragmentUnit: 4, GoldUnit: 150, AddAimLine: 0.01m),
        new(3, "Epic", "A", Fragments: 24, MaxLevel: 7, FragmentUnit: 5, GoldUnit: 200, AddAimLine: 0.01m),
        new(4, "Legendary", "S", Fragments: 40, MaxLevel: 8, FragmentUnit: 5, GoldUnit: 250, AddAimLine: 0.02m),
    ];

    public static readonly CueDesign[] Cues =
    [
        // Id, name, quality, aim line, force, seconds. The levels are proven with the first cue: no other may be weaker.
        new(1000, "House", 1, 0.10m, 100, 30),

        new(1001, "OakClub", 1, 0.13m, 102, 30, Price: 1_200),
        new(1002, "CandyTwist", 1, 0.16m, 103, 31, Price: 3_000),
        new(1003, "PitLane", 2, 0.19m, 108, 32, Price: 6_000),
        new(1004, "DeepHarbor", 2, 0.22m, 106, 34, Price: 10_000),
        new(1005, "BlackAce", 3, 0.28m, 111, 36, Price: 20_000),
        new(1006, "Midas", 4, 0.36m, 116, 39, Price: 45_000),

        // A gift and never for sale; it has a price only to count as a gold cue, which needs no levels.
        // It comes after level 5: with a longer aim line it would leave nothing worth buying for the next sixty.
        new(1020, "Sovereign", 4, 0.15m, 107, 36, Price: 99_999),

        new(1200, "Bamboo", 1, 0.12m, 100, 30),
        new(1201, "Honeycomb", 1, 0.12m, 102, 31),
        new(1202, "Highland", 1, 0.13m, 103, 30),
        new(1203, "Ladybug", 1, 0.14m, 101, 31),
        new(1204, "Sweetheart", 1, 0.14m, 102, 32),
        new(1205, "Navigator", 1, 0.15m, 102, 31),
        new(1206, "Tiger", 2, 0.16m, 106, 32),
        new(1207, "CherryBlossom", 2, 0.17m, 103, 33),
        new(1208, "Circuit", 2, 0.18m, 104, 32),
        new(1209, "Rainbow", 2, 0.18m, 105, 34),
        new(1210, "Viper", 2, 0.19m, 106, 32),
        new(1211, "LateSet", 2, 0.20m, 104, 34),
        new(1212, "Frostbite", 3, 0.22m, 106, 35),
        new(1213, "Thunder", 3, 0.23m, 110, 34),
        new(1214, "Clockwork", 3, 0.24m, 107, 37),
        new(1215, "Moonlight", 3, 0.25m, 107, 35),
        new(1216, "Pharaoh", 3, 0.26m, 109, 35),
        new(1217, "Dragonfire", 4, 0.28m, 113, 36),
        new(1218, "Seraph", 4, 0.29m, 111, 38),
        new(1219, "Supernova", 4, 0.30m, 113, 38),
    ];

    public static readonly CueDesign[] FragmentCues = [.. Cues.Where(cue => cue.HasFragments)];
}
