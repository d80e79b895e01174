using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>What a collected item does: it appears at its pocket and acts at the end of the round.</summary>
public abstract class GoodsDropBase
{
    public abstract void OnStart(int pocketId);

    public abstract void OnUpdate();

    /// <summary>The task ends after <see cref="OnFinished"/>.</summary>
    public abstract Task OnRoundEnd();

    /// <summary>The battle has ended first.</summary>
    public abstract void Dispose();

    protected virtual void OnFinished() => LocalMsg.Instance.notify(MsgId.battle_dropGoods_collect, this);
}
