using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Dev.Headless;

// Setting a scene for a picture or a measurement.
public partial class HeadlessPlunko
{
    /// <summary>A row that plays a shipped map without special rules.</summary>
    /// <remarks>Its id is no campaign row's, so that a win touches neither the player's levels nor gold, and the table still
    /// shows the number 01; what follows it is the campaign's second level.</remarks>
    public static DungeonModel RowOf(string map) =>
        new() { Id = 1, Name = "1", Hp = 5, Next = LevelIds.IdOf(2), BattleCfg = map, SceneName = SceneLoader.KBattleScene };

    /// <summary>The map of the campaign's last row that is played on a table.</summary>
    public static string LastMapOn(string tableIndex) =>
        Config.Dungeons.All.Last(row => row.BattleCfg.StartsWith(tableIndex, StringComparison.Ordinal)).BattleCfg;

    /// <summary>Goes straight from the start-up screen into a shipped map, with the panel.</summary>
    public void EnterMap(string map)
    {
        if (Controller.UI.IsPresent(ViewId.StartupView))
            Do(() => Controller.UI.Close(ViewId.StartupView));
        EnterLevel(RowOf(map));
        Run(2);
    }

    /// <summary>Lays ball 1 in line between the white ball and a pocket, and aims at it. Other balls may be in the way.</summary>
    public void LineUpPot(int pocketId)
    {
        Vector2 hole =
            BattleController.Instance.phyMgr!.sceneConfig.pocket.First(pocket => pocket.pocketId == pocketId).center.XY();
        Vector2 inward = Planar.Normalize(TableCentre - hole);
        Do(() =>
        {
            Balls.PlaceBall(1, hole + inward * 0.3f);
            Balls.PlaceBall(0, hole + inward * 0.62f);
            Balls.AimAtPos(hole);
        });
    }
}
