// STAND-IN
namespace Plunko.Game.Battle;

public sealed class BattleController
{
    public static BattleController Instance { get; } = new();

    public BallMgr? ballMgr { get; set; }

    public battleState battleState { get; set; }

    public PlayerMode playerMode { get; set; }
}
