/*
 * Gives a new drop for the hand while a ball manager exists, otherwise null.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Which item starts which drop.</summary>
public static class GoodsDropFactory
{
    public static GoodsDropBase? Create(int itemId) =>
        itemId == ItemId.Hand && BattleController.Instance.ballMgr is { } balls ? new GoodsDropFinger(balls) : null;
}
