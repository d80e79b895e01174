using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Headless;

/// <summary>Takes the panel's place at a table without rules: it counts the shots and closes every round at once.</summary>
public sealed class FreePlay : MsgBaseMono
{
    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId == MsgId.battle_shoot_start)
            GameUIMgr.G_PveBattleShotId++;
        else
            LocalMsg.Instance.notify(MsgId.ui_roundCheckEnd);
    }

    protected override void Awake() => RegisterMsg(MsgId.battle_shoot_start, MsgId.ui_roundEnd);
}
