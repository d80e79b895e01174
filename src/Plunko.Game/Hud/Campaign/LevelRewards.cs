using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Hud;

/// <summary>Books a won level into the player's tables.</summary>
public static class LevelRewards
{
    private const int ExpPerStar = 10;

    /// <summary>Keeps the better of this result and the stored one, and opens the next level.</summary>
    public static LevelGain SaveDungeonState(DungeonModel level, bool isAllCombo, int star)
    {
        DataBase.Dungeon.GetDungeonState(level.Id, out var last);
        var best = last with { IsPass = true, IsAllCombo = last.IsAllCombo || isAllCombo, Stars = Math.Max(last.Stars, star) };
        DataBase.Dungeon.UpdateDungeonState(level.Id, best);

        if (level.Next > 0 && !DataBase.Dungeon.GetDungeonState(level.Next, out _))
        {
            DataBase.Dungeon.UpdateDungeonState(level.Next, new DungeonState { IsOpened = true });
            DataBase.Dungeon.SetLastOpenedDungeonId(level.Next);
            (MainPanelController.CurrentPassedDungeon, MainPanelController.NewUnlockedDungeon) = (level.Id, level.Next);
        }

        return new LevelGain(last.Stars, Math.Max(0, star - last.Stars), isAllCombo && !last.IsAllCombo);
    }

    /// <summary>Credits gold, stars and experience, and yields the gold.</summary>
    public static int AddDungeonReward(LevelGain gain)
    {
        int gold = gain switch
        {
            { IsFirstAllCombo: true } => (int)(RemoteConfig.GetDouble(RemoteKey.AllComboGoldFactor) * StarGold(1, StarRow.Most)),
            { LastStar: > 0 } => StarGold(gain.LastStar + 1, gain.AddedStar),

            // A first pass is paid for its highest star alone.
            _ => StarGold(gain.AddedStar, count: 1),
        };

        DataBase.User.AddGold(gold);
        DataBase.User.AddStar(gain.AddedStar);
        GameController.AddUserExp(ExpPerStar * gain.AddedStar);
        return gold;
    }

    private static int StarGold(int firstStar, int count) =>
        Enumerable.Range(firstStar, count).Sum(star => RemoteConfig.GetInt(RemoteKey.RewardGoldStar(star)));
}
