// STAND-IN
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

public sealed class DumgeonMgr
{
    public static DumgeonMgr Instance { get; } = new();

    public Task<bool> QuitDungeon(int tab) => Task.FromResult(true);

    public DungeonModel? _dumgeonConfig { get; set; }
}
