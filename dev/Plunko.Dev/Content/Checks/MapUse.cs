using Plunko.Game.Framework;

namespace Plunko.Dev.Content;

/// <summary>A map played with these hit points under a row's rules.</summary>
internal sealed record MapUse(string Map, int Hp, DungeonModel Row);
