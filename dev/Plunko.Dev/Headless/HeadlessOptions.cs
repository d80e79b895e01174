namespace Plunko.Dev.Headless;

/// <summary>How a headless game is hosted.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Without one the game gets an empty folder, which is deleted with it.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = Repository.ContentFolder;

    public int Seed { get; init; } = 1;

    public int FramesPerSecond { get; init; } = 60;

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 14, 20, 0, 0, TimeSpan.Zero);

    public bool IsDebugBuild { get; init; }

    public string SystemLanguage { get; init; } = Localization.DefaultLanguage;
}
