using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

public sealed partial class MainPanelVM
{
    /// <summary>
    /// The first campaign chest that is neither left behind nor handed out. An interval of 0 or less means no chests.
    /// </summary>
    public static DungeonChestModel? GetNextDungeonChest(int lastOpenedDungeonId)
    {
        var interval = RemoteConfig.GetInt(RemoteKey.DungeonChestInterval);
        return interval <= 0 ? null : Config.DungeonChests.All.FirstOrDefault(chest =>
            chest.Id * interval >= LevelIds.NumberOf(lastOpenedDungeonId) - 1 && !DataBase.User.IsDungeonChestRewarded(chest.Id));
    }
}
