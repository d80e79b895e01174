using Plunko.Game.Framework;

namespace Plunko.Game.Match;

/// <summary>The view model of the matching screen.</summary>
public sealed class PvpMatchViewModel : ViewModel
{
    /// <summary>One player's stake.</summary>
    public required int fee { get; init; }

    public required MatchPlayerInfo me { get; init; }
}
