/*
 * Each new aim or white-ball spot is recorded first, then sent only while a person is the opponent
 * and the own side is on turn, at a limited rate. The methods for the last record repeat the
 * stored value without that limit, so a final change that was held back still arrives.
 */
namespace Plunko.Game.Match;

// Showing the own aim and ball in hand to a person, a few times a second and always as they end up.
public sealed partial class PvpBatMgr
{
    private Vector2 _recordCueRot = Vector2.UnitY;
    private Vector2 _recordPutWhitePos;
    private double _lastSendCueRot;
    private double _lastSendPutWhite;

    private bool IsWatched => IsPlayWithHuman() && IsTurnToMe();

    public void DoSendCueRot(Vector2 pos, bool mustSend)
    {
        _recordCueRot = pos;
        // IsWatched is tested first, so a move that nobody watches does not use up the interval.
        if (IsWatched && TakeTurnToSend(ref _lastSendCueRot, mustSend))
            Net.DoSendCueAim(pos.X, pos.Y);
    }

    public void DoSendLastRecordCueRot()
    {
        if (IsWatched)
            Net.DoSendCueAim(_recordCueRot.X, _recordCueRot.Y);
    }

    public void DoSendPutWhite(Vector2 pos, KvStateFinger state, bool mustSend)
    {
        _recordPutWhitePos = pos;
        if (IsWatched && TakeTurnToSend(ref _lastSendPutWhite, mustSend))
            Net.DoSendBatSetWhiteBallPos(pos.X, pos.Y, state);
    }

    public void DoSendLastRecordPutWhite()
    {
        if (IsWatched)
            Net.DoSendBatSetWhiteBallPos(_recordPutWhitePos.X, _recordPutWhitePos.Y, KvStateFinger.Up);
    }

    private static bool TakeTurnToSend(ref double lastSent, bool mustSend)
    {
        if (!mustSend && Clock.RealTime - lastSent <= PvpNetMsgMgr.G_fNetMsgInterval)
            return false;

        lastSent = Clock.RealTime;
        return true;
    }
}
