using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>
/// A level in test mode, without rules or a panel: the world's shapes, the aim's rays and every path are drawn.
/// </summary>
public static class TestTable
{
    public const string Name = "TestTable";

    private const int LevelId = LevelIds.Origin + 20;
    private const float Power = 0.6f;

    internal static void Build()
    {
        BattleRoom.Build(isTestTools: true);
        SceneCaption.Show(
            "Tools_TestMode", Kit.MainButton("Tools_Shoot", () => LocalMsg.Instance.notify(MsgId.ui_shootPower, Power)));

        var level = Config.Dungeons.Get(LevelId)!;
        DumgeonMgr.Instance.SetDungeonConfig(level);
        GameMgr.Instance!.OnBattleSceneLoadedPve(level.BattleCfg).Forget();
    }
}
