namespace Plunko.Game.Match;

/// <summary>A player as the matching and result screens show them.</summary>
/// <param name="avatarUrl">The address of the face.</param>
public sealed record MatchPlayerInfo(string name, string avatarUrl);
