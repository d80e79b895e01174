using Plunko.Game.Framework;

namespace Plunko.Game.Match;

/// <summary>The view model of the result screen. The match has been settled before it opens.</summary>
public sealed class PvpResultViewModel : ViewModel
{
    public required bool isWin { get; init; }
    public required int pvpLevelId { get; init; }
    public required MatchPlayerInfo me { get; init; }
    public required MatchPlayerInfo opponent { get; init; }
    public required int RatingChange { get; init; }
    public required int CupChange { get; init; }
}
