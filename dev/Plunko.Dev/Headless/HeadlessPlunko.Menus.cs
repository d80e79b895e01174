using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Headless;

// Short cuts to the main menu.
public partial class HeadlessPlunko
{
    /// <summary>Records the first levels as won, some with a crown, and their chests as handed out.</summary>
    public void PassLevels(int count) => Do(() =>
    {
        for (int number = 1; number <= count; number++)
        {
            var won = new DungeonState(IsOpened: true, IsPass: true, IsAllCombo: number % 4 == 0, Stars: 3 - number % 5 / 2);
            DataBase.Dungeon.UpdateDungeonState(LevelIds.IdOf(number), won);
        }

        for (int chest = 1; chest * RemoteConfig.GetInt(RemoteKey.DungeonChestInterval) <= count; chest++)
            DataBase.User.AddRewardedDungeonChest(chest);
        DataBase.Dungeon.UpdateDungeonState(LevelIds.IdOf(count + 1), new DungeonState { IsOpened = true });
        DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(count + 1));
    });

    /// <summary>Counts today's gift as taken, without its contents, and hands out the special cue: neither pops up.</summary>
    public void SkipGifts() => Do(() =>
    {
        Prefs.SetInt(GameUIMgr.Instance.GetPrefsDailyVipStr(), 1);
        if (DataBase.Dungeon.LastOpenedDungeonId <= VipRewardView.LevelThatEarnsTheCue || VipRewardView.OwnsCue)
            return;

        DataBase.Bag.AddItem(CueUtils.G_VipCueId, 1);
        CueVM.UpdateCueLv(CueUtils.G_VipCueId, 1);
    });

    /// <summary>Leaves whatever is on the screen for the main menu.</summary>
    public MainPanel GoToMenu(int tab = GameDefine.G_MainPanPassLvIdx)
    {
        Await(() => DumgeonMgr.Instance.QuitDungeon(tab));
        return WaitFor<MainPanel>();
    }
}
