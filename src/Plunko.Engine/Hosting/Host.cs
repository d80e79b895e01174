namespace Plunko.Engine;

/// <summary>What the engine is given by the program that runs it: real things on the desktop, scripted ones in tests.</summary>
public sealed record Host
{
    private static Host? current;

    public static Host Current
    {
        get => current ?? throw new InvalidOperationException("No host yet: GameLoop.Start comes first");
        internal set => current = value;
    }

    /// <summary>Where the player's files are written.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shipped, read-only files.</summary>
    public required string ContentFolder { get; init; }

    public required TimeProvider Time { get; init; }

    public required int Seed { get; init; }

    /// <summary>Makes identities. Those drawn from the seed repeat, and are too few to tell real players apart.</summary>
    public Func<Guid> NewGuid { get; init; } = Rng.NewGuid;

    /// <summary>Without one the game is silent.</summary>
    public IAudioOutput? Audio { get; init; }

    public bool IsDebugBuild { get; init; }

    /// <summary>Two-letter code of the language the player's system speaks.</summary>
    public string SystemLanguage { get; init; } = Localization.DefaultLanguage;
}
