namespace Plunko.Game.Battle;

/// <summary>The statistics of one play of a level, which the panel fills and the analytics send.</summary>
public sealed class DungeonPlayData
{
    public string? Uuid { get; set; }
    public int TotalBall { get; set; }
    public int PocketedBall { get; set; }
    public int TotalHp { get; set; }
    public int CurrentHp { get; set; }

    /// <summary>The most that the level can score.</summary>
    public float TotalScore { get; set; }

    public float CurrentScore { get; set; }
    public int MaxCombo { get; set; }
    public int OneRoundMaxPocketed { get; set; }
    public int WhiteBallPocketedNum { get; set; }
    public int RoundCount { get; set; }
    public int ItemAddedHp { get; set; }
    public bool UsedAimLine { get; set; }

    /// <summary>The id of the ball that the hand took.</summary>
    public int HandRemovedBall { get; set; }

    public int UsingCueId { get; set; }
    public int UsingCueLv { get; set; }
    public float UsingCueAimLine { get; set; }
    public float UsingCueVelocity { get; set; }
    public int InitialPickBall { get; set; }

    /// <summary>Everything but the id, in the order in which events carry it.</summary>
    public (string Key, object? Value)[] ToEventParams() =>
    [
        (nameof(TotalBall), TotalBall),
        (nameof(PocketedBall), PocketedBall),
        (nameof(TotalHp), TotalHp),
        (nameof(CurrentHp), CurrentHp),
        (nameof(TotalScore), TotalScore),
        (nameof(CurrentScore), CurrentScore),
        (nameof(MaxCombo), MaxCombo),
        (nameof(OneRoundMaxPocketed), OneRoundMaxPocketed),
        (nameof(WhiteBallPocketedNum), WhiteBallPocketedNum),
        (nameof(RoundCount), RoundCount),
        (nameof(ItemAddedHp), ItemAddedHp),
        (nameof(UsedAimLine), UsedAimLine),
        (nameof(HandRemovedBall), HandRemovedBall),
        (nameof(UsingCueId), UsingCueId),
        (nameof(UsingCueLv), UsingCueLv),
        (nameof(UsingCueAimLine), UsingCueAimLine),
        (nameof(UsingCueVelocity), UsingCueVelocity),
        (nameof(InitialPickBall), InitialPickBall),
    ];
}
