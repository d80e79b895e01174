/*
 * Feeds the opponent's network messages straight into PvpNetMsgMgr and listens to what it passes
 * on to the table. Receive plays the part of the network, and a Listener registered for one
 * message id records the first argument of each message it hears. A test must create its Listener
 * before it sends anything, or the message goes unheard.
 */
using Google.Protobuf;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Protocol;

namespace Plunko.Tests;

public class OpponentMoveTests
{
    [GameFact]
    public void AChangeOfCueReachesTheTableOnlyFromThePlayerOnTurn()
    {
        using var game = TestGame.Blank();
        var table = new Listener(MsgId.battle_setMaxVelocity);

        ChangeCue(PlayerRole.Self, maxVelocity: 6);
        // In the player's own turn the opponent's new value is stored but not announced.
        // Announcing it would change the table under the player's shot.
        Assert.Equal(6, PvpNetMsgMgr.Instance.fEnemyMaxVelocity);
        Assert.Empty(table.Heard);

        ChangeCue(PlayerRole.Other, maxVelocity: 7);
        Assert.Equal([7f], table.Heard);

        static void ChangeCue(PlayerRole onTurn, float maxVelocity)
        {
            PvpBatMgr.Instance._curTurnPeople = onTurn;
            Receive(MsgId.PVP_NET_MsgChangeCueResp, new ChangeCue { Cue = new Cue { CueId = 1001, MaxVelocity = maxVelocity } });
        }
    }

    [GameFact]
    public void NumbersThatCouldWreckTheTableAreDroppedAndLogged()
    {
        using var game = TestGame.Blank();
        var table = new Listener(MsgId.ui_hitPos);
        (MsgId Id, IMessage Move)[] moves =
        [
            (MsgId.PVP_NET_MsgCueAim, new SetCueAimTargetPosResp()),
            (MsgId.PVP_NET_MsgCueAim, new SetCueAimTargetPosResp { PosX = float.MaxValue }),
            (MsgId.PVP_NET_MsgSetWBallUiOffset, new SetWhiteUIOffsetResp { PosY = float.NaN }),
            (MsgId.PVP_NET_MsgSetPosPushResp, new WhiteBallPosSet()),
            (MsgId.PVP_NET_MsgSetPosPushResp, new WhiteBallPosSet { Pos = new Pos { X = float.NegativeInfinity } }),
            (MsgId.PVP_NET_MsgChangeCueResp, new ChangeCue { Cue = new Cue { MaxVelocity = float.NaN } }),
        ];
        foreach (var (id, move) in moves)
            Receive(id, move);
        // A sound offset comes last, to show that the bad ones did not stop the channel. PosX was
        // not set, so it reads as 0.
        Receive(MsgId.PVP_NET_MsgSetWBallUiOffset, new SetWhiteUIOffsetResp { PosY = 0.5f });

        Assert.Equal(moves.Length, game.Logged.Count(entry => entry.Message.Contains("dropped")));
        Assert.Equal([new Vector2(0, 0.5f)], table.Heard);
    }

    private static void Receive(MsgId id, IMessage message) => PvpNetMsgMgr.Instance.RecieveMsg(id, [message]);

    private sealed class Listener : MsgBase
    {
        public Listener(MsgId id) => RegisterMsg(id);

        public List<object> Heard { get; } = [];

        public override void RecieveMsg(MsgId msgId, object[] objs) => Heard.Add(objs[0]);
    }
}
