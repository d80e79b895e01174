using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    private const float DefaultTurnSeconds = 30;

    /// <summary>The clock runs out this much early, which leaves the cue time to strike.</summary>
    private const float StrokeSeconds = 0.5f;

    /// <summary>Added to the turn time that the server is told, so that a last-moment shot still reaches it in time.</summary>
    public float _batCueCdTimeAddToSvr { get; }

    /// <summary>The own turn time of this match, in seconds.</summary>
    public float _pvpCueCdTime_ori { get; private set; }

    public int iEnemyCueId { get; private set; }

    public float fEnemyMaxVelocity { get; private set; }

    public float fEnemyAimLineLenth { get; private set; }

    /// <summary>The opponent's turn time, the add-on included.</summary>
    public float fEnemyCueCd { get; private set; }

    private static int MyCueId => DataBase.User.UsingCueId;

    private Cue MyCue => new()
    {
        CueId = (uint)MyCueId,
        MaxVelocity = GetMyCueMaxVelocity(),
        AimLineLength = GetMyCueAimLineLength(),
        CueCd = GetMySendToSvrCueCDTime(),
    };

    public float GetMyCueMaxVelocity() => CueUtils.GetCueMaxVelocity(MyCueId);

    public float GetMyCueAimLineLength() => CueUtils.GetCueAimLineLength(MyCueId);

    public float GetMyUsingCueCDTime() => CueUtils.GetCueCD(MyCueId) is >= 0.1f and var seconds ? seconds : DefaultTurnSeconds;

    public float GetMySendToSvrCueCDTime() => GetMyUsingCueCDTime() + _batCueCdTimeAddToSvr;

    public float GetMyUIShowCueCDTime() => _pvpCueCdTime_ori - StrokeSeconds;

    public float GetEnemyCueCDTime() => fEnemyCueCd < 0.01f ? fEnemyCueCd = DefaultTurnSeconds : fEnemyCueCd;

    public float GetEnemyUIShowCueCDTime() => GetEnemyCueCDTime() - StrokeSeconds - _batCueCdTimeAddToSvr;

    public void DoSendBatChangeCue()
    {
        var change = new ChangeCue { Uid = _myUid, Rid = _roomId, Cue = MyCue, ShootId = G_iPvpShotRndId };
        SendToHuman(ClientNetCommand.KchangeCue, change);
        if (!Match.IsTurnToMe())
            return;
        LocalMsg.Instance.notify(MsgId.battle_setMaxVelocity, GetMyCueMaxVelocity());
        LocalMsg.Instance.notify(MsgId.battle_setAimLineLength, GetMyCueAimLineLength());
    }

    private void OnOpponentChangedCue(Cue cue)
    {
        TakeEnemyCue(cue, fEnemyCueCd);
        // The cue on the table is the shooter's; the waiting player's is only noted for their turn.
        if (Match.IsTurnToMe())
            return;
        EventBus.Send(BusEventName.UsingCueChanged, iEnemyCueId);
        LocalMsg.Instance.notify(MsgId.battle_setMaxVelocity, fEnemyMaxVelocity);
    }

    private void TakeEnemyCue(Cue cue, float turnSeconds) =>
        (iEnemyCueId, fEnemyMaxVelocity, fEnemyAimLineLenth, fEnemyCueCd) =
            ((int)cue.CueId, cue.MaxVelocity, cue.AimLineLength, turnSeconds);

    private void TakeRobotCue()
    {
        if (Config.Robots.Get(iEnemyRobotId) is { } robot)
        {
            (iEnemyCueId, fEnemyMaxVelocity, fEnemyAimLineLenth, fEnemyCueCd) =
                (robot.CueId, robot.MaxVelocity, robot.AimLineLenth, robot.CueCd);
        }

        _pvpCueCdTime_ori = GetMyUsingCueCDTime();
    }
}
