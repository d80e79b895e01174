using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>A finished map with what its rows say about it.</summary>
/// <param name="Slot">What was asked for.</param>
/// <param name="Name">The asset name.</param>
/// <param name="Level">The contents of its file.</param>
/// <param name="Aimfirst">The point that the cue starts on, as a row writes it.</param>
/// <param name="Hp">The hit points.</param>
/// <param name="Line">The winning strokes; none where the stored shot wins.</param>
internal sealed record CampaignMap(MapSlot Slot, string Name, battleConfig Level, string Aimfirst, int Hp, List<Stroke> Line);
