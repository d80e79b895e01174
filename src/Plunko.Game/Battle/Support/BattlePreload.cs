/*
 * Stocks three stores in one pass: prefab nodes in PoolMgr, tap effects in PoolManager's default
 * pool, and idle sources in AudioMgr. A flag in GameDefine turns later calls away, and the ball
 * prefab table sets how many balls, shadows and tap effects are made.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Fills the pools before the first battle, so that nothing is built while balls roll.</summary>
public static class BattlePreload
{
    private const int Pockets = 6;
    private const int VoicesPerSound = 4;

    private static readonly AudioNameEnum[] Sounds =
    [
        AudioNameEnum.sfx_ball_collision, AudioNameEnum.sfx_cushion_collision, AudioNameEnum.sfx_pocket,
        AudioNameEnum.zhuangan_01, AudioNameEnum.zhuangan_02, AudioNameEnum.zhuangan_03,
    ];

    public static void RunOnce()
    {
        if (GameDefine.preLoadRes)
            return;

        GameDefine.preLoadRes = true;
        // A path stands here once for each copy wanted, hence the repeats for pockets and shadows.
        string[] prefabs =
        [
            .. Enumerable.Repeat(GameDefine.pocket_trigger, Pockets),
            .. GameDefine.ballPrefabDict.Values,
            .. Enumerable.Repeat(GameDefine.ball_shadow, GameDefine.ballPrefabDict.Count),
            .. GameDefine.pocketEffectDict[1],
            GameDefine.effect_star_boomb, GameDefine.spine_grabFinger, GameDefine.spine_grabDisc, GameDefine.line_cueBallLine,
            GameDefine.line_ballDotLineWhite, GameDefine.line_ballDotLine, GameDefine.line_cueChecker,
        ];
        foreach (string path in prefabs)
            PoolMgr.Instance.Store(path);

        foreach (int ballId in GameDefine.ballPrefabDict.Keys.Where(id => id != 0))
            PoolManager.Instance.DefaultPool.Preload(GameCommon.TapEffectOf(ballId));

        // LoadSound adds a new source at each call, so four of one sound can overlap before
        // PlaySound has to create another.
        foreach (var sound in Sounds.SelectMany(sound => Enumerable.Repeat(sound, VoicesPerSound)))
            AudioMgr.Instance.LoadSound(sound);
    }
}
