// STAND-IN
namespace Plunko.Game.Battle;

public sealed class GameMgr : Component
{
    public required Node GameStage { get; init; }
    public required Node AbnormalTable { get; init; }
    public required Node AbnormalTableMask { get; init; }
    public required Node PvpBg { get; init; }
}
