using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Dev.Matches;

/// <summary>Writes down, to the bit, where the balls lie after each shot of a match, and counts the drops.</summary>
internal sealed class ShotLog : MsgBase
{
    private Dictionary<string, string> tables = [];
    private int drops;

    public ShotLog()
    {
        m_isClearByChangeScene = false;
        RegisterMsg(MsgId.ui_roundEnd, MsgId.PVP_NET_MsgNetSessionIsDispose);
    }

    public (Dictionary<string, string> Tables, int Drops) Take()
    {
        var taken = (tables, drops);
        (tables, drops) = ([], 0);
        return taken;
    }

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId == MsgId.PVP_NET_MsgNetSessionIsDispose)
        {
            drops++;
            return;
        }

        // A shot that never reached the server leaves its id to another, so the id alone does not name a shot.
        var balls = BattleController.Instance.ballMgr!;
        string shooter = PvpBatMgr.Instance.GetCurrentPlayer().sName;
        string shot = FormattableString.Invariant(
            $"shot {PvpNetMsgMgr.G_iPvpShotRndId} by {shooter} at {balls.ballEndPoint} x {balls.GetRunPower()}");
        tables[shot] = string.Join(' ', balls.Layout().Select(ball => FormattableString.Invariant($"{ball.Key}:{ball.Value}")));
    }
}
