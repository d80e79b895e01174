using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Starts what an item does when a ball collects it from a pocket; its handler runs that to its end.</summary>
public sealed class GoodsDrop : MsgBase
{
    private GoodsDropHandler? _handler;

    /// <summary>A drop has started and not finished.</summary>
    public bool IsBusy => _handler?.IsBusy == true;

    public void Init()
    {
        RegisterMsg(MsgId.battle_goods_getGoods);
        UnsubscribeLoadSceneStart();
        (_handler ??= new()).Init();
    }

    /// <summary>An item that has no drop starts nothing.</summary>
    public void StartGetGoods(int pocketId, int itemId) => _handler?.StartGetGoods(pocketId, itemId);

    public void OnUpdate() => _handler?.OnUpdate();

    public Task OnRoundEnd() => _handler?.OnRoundEnd() ?? Task.CompletedTask;

    public override void RecieveMsg(MsgId msgId, object[] objs) => StartGetGoods((int)objs[0], (int)objs[1]);

    public void Dispose()
    {
        ClearAllMsgs();
        _handler?.Dispose();
        _handler = null;
    }
}
