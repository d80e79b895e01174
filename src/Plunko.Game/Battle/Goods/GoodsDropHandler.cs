using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>Runs the drops that have started, each to its end.</summary>
public sealed class GoodsDropHandler : MsgBase
{
    private readonly List<GoodsDropBase> _runList = [];

    /// <summary>A drop has started and not finished.</summary>
    public bool IsBusy => _runList.Count > 0;

    public void Init()
    {
        RegisterMsg(MsgId.battle_dropGoods_collect);
        UnsubscribeLoadSceneStart();
    }

    /// <summary>An item that has no drop starts nothing.</summary>
    public void StartGetGoods(int pocketId, int itemId)
    {
        if (GoodsDropFactory.Create(itemId) is not { } drop)
            return;

        drop.OnStart(pocketId);
        _runList.Add(drop);
    }

    public void OnUpdate()
    {
        // A drop that ends removes itself, and whoever hears of that may end the battle.
        for (int i = _runList.Count - 1; i >= 0; i--)
        {
            if (i < _runList.Count)
                _runList[i].OnUpdate();
        }
    }

    /// <summary>Lets the drops act one after the other, so that two hands never reach for the same ball.</summary>
    public async Task OnRoundEnd()
    {
        while (_runList is [.., var drop])
            await drop.OnRoundEnd();
    }

    public override void RecieveMsg(MsgId msgId, object[] objs) => _runList.Remove((GoodsDropBase)objs[0]);

    public void Dispose()
    {
        ClearAllMsgs();
        _runList.ForEach(drop => drop.Dispose());
        _runList.Clear();
    }
}
