using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

// Earlier versions numbered the campaign levels from 1; what they stored under those numbers moves to the present ids.
public sealed partial class GameUIMgr
{
    public void RenumberOldLevels()
    {
        for (var id = 1; id <= LevelIds.OldLast; id++)
        {
            var oldKey = PreferenceKeys.MapPool(id);
            if (!Prefs.HasKey(oldKey))
                continue;

            var newKey = PreferenceKeys.MapPool(LevelIds.FromOld(id));
            if (!Prefs.HasKey(newKey))
                Prefs.SetInt(newKey, Prefs.GetInt(oldKey));
            Prefs.DeleteKey(oldKey);
        }

        // Only the level of a result moves; the rates read the other fields.
        for (var play = 1; play <= Prefs.GetInt(PreferenceKeys.GamePlayIndex, 1); play++)
        {
            if (PlayResult.Parse(GetPlayResultWithIdx(play)) is { } result && LevelIds.FromOld(result.DungeonId) != result.DungeonId)
                SavePlayResultWithIdx(play, (result with { DungeonId = LevelIds.FromOld(result.DungeonId) }).ToString());
        }
    }
}
