// STAND-IN
namespace Plunko.Game.Battle;

/// <summary>
/// Stateless lookups and switches for a battle: ball ids, middle pockets, table data and cameras.
/// </summary>
public static class GameCommon
{
    /// <summary>
    /// An id that the dictionary lacks comes back unchanged.
    /// </summary>
    public static int getFactBallIndex(int ballId) => GameDefine.replaceColorDict.GetValueOrDefault(ballId, ballId);

    public static bool isMidPocket(int pocketId) => pocketId is 3 or 4;

    public static void combineBattleData(battleConfig config, battleCommonConfig commonConfig) => config.UseTable(commonConfig);

    public static void ShowBattleCamera(Camera orthoCam, Camera persCam, bool is2DCamera) =>
        (orthoCam.Enabled, persCam.Enabled) = (is2DCamera, !is2DCamera);
}
