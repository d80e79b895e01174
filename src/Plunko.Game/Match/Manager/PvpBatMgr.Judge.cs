using Plunko.Protocol;

namespace Plunko.Game.Match;

// The rules of eight-ball. The server judges matches between people by the same ones.
public sealed partial class PvpBatMgr
{
    private KvBallcolorForPlayer ShootersGroup => GetCurrentPlayer().kvPlayerColor;

    private bool IsWhitePotted => _qRndAllIntoHoleBalls.Contains(BallGroups.White);

    private bool HasPottedOwnBall => _qRndAllIntoHoleBalls.Any(ballId => ShootersGroup.Plays(ballId));

    /// <summary>Whether the shooter may hit that ball first.</summary>
    public bool CheckBallIsValid(int ballId) =>
        ballId == BallGroups.Eight ? IsCurPlayerAllBallClear() : ShootersGroup.Plays(ballId);

    public bool IsCurPlayerAllBallClear() => ShootersGroup.BallIds.All(ballId => Balls.getBallListener(ballId)?.inHole != false);

    /// <summary>Takes over the groups that the server has decided.</summary>
    /// <param name="color">The group of the player with that uid.</param>
    public void SetPlayerColor(string uid, BallEnum color)
    {
        if (color == BallEnum.Knone || _mySelf.kvPlayerColor != KvBallcolorForPlayer.None)
            return;

        var group = color == BallEnum.Kbig ? KvBallcolorForPlayer.Half : KvBallcolorForPlayer.Full;
        TakeGroup(uid == _mySelf.iId ? _mySelf : _enemy, group);
        SurePlayerBallColor();
    }

    private ShootState CheckIsGameFoul()
    {
        bool hasPotted = _qRndAllIntoHoleBalls.Count > 0;
        if (IsWhitePotted)
            return ShootState.KpocketWhiteBall;
        if (IsBreak)
            return hasPotted || _qRndAllHitWallBalls.Count > 1 ? ShootState.Kvaild : ShootState.KwrongFirstBall;
        if (!_isFirstHitMyselfBall)
            return ShootState.KwrongFirstBall;
        return hasPotted || _qRndAllHitWallBalls.Count > 0 ? ShootState.Kvaild : ShootState.KnoBallHitRail;
    }

    /// <summary>Ends the match if the eight ball has dropped. To win, the group must have been down before this shot.</summary>
    private void CheckAIBatResult()
    {
        if (!_qRndAllIntoHoleBalls.Contains(BallGroups.Eight))
            return;

        bool isLegal = IsCurPlayerAllBallClear() && !ShootersGroup.BallIds.Any(_qRndAllIntoHoleBalls.Contains) && !IsWhitePotted;
        EndMatch(isWin: isLegal == IsTurnToMe());
    }

    /// <summary>The first pot after the break decides the groups, even in a foul, so long as the white ball stays up.</summary>
    /// <returns>Whether this shot has decided them.</returns>
    private bool CheckRndInHoleBall()
    {
        if (IsBreak || ShootersGroup != KvBallcolorForPlayer.None || IsWhitePotted || _qRndAllIntoHoleBalls.Count == 0)
            return false;

        TakeGroup(GetCurrentPlayer(), BallGroups.GetBallColorFromNum(_qRndAllIntoHoleBalls.Peek()));
        return true;
    }

    private void TakeGroup(BatPlayerInfo side, KvBallcolorForPlayer group) =>
        (side.kvPlayerColor, (side.isSelf ? _enemy : _mySelf).kvPlayerColor) = (group, group.Opposite);

    private void SurePlayerBallColor()
    {
        ShowTip(_mySelf.kvPlayerColor == KvBallcolorForPlayer.Full ? "Bat_MyBallIsSmall" : "Bat_MyBallIsBig");
        SetPlayerInfoForAi();
    }
}
