// STAND-IN
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

public sealed class DumgeonMgr
{
    public static DumgeonMgr Instance { get; } = new();

    public DungeonModel? _dumgeonConfig { get; set; }
}
