namespace Plunko.Protocol;

/// <summary>Whether a peer's numbers may reach a table. One NaN in a ball's position would spread to every ball it met.</summary>
public static class Soundness
{
    /// <summary>Far beyond any table or cue, and small enough that its square is finite.</summary>
    private const float Limit = 1e6f;

    /// <summary>Many times the strongest cue, in table units a second.</summary>
    private const float MaxSpeed = 100;

    /// <summary>The shortest vector that can still be turned into a direction.</summary>
    private const float MinLength = 1e-6f;

    public static bool IsSound(this Pos? pos) => pos != null && IsSound(pos.X) && IsSound(pos.Y);

    public static bool IsSound(this Cue? cue) =>
        cue is { MaxVelocity: >= 0 and < MaxSpeed, AimLineLength: >= 0 and < Limit, CueCd: >= 0 and < Limit };

    public static bool IsSound(this SetCueAimTargetPosResp aim) => IsDirection(aim.PosX, aim.PosY);

    public static bool IsSound(this SetWhiteUIOffsetResp spin) => IsSound(spin.PosX) && IsSound(spin.PosY);

    public static bool IsSound(this WhiteBallPosSet move) => MatchTable.IsOnTable(move.Pos) && Enum.IsDefined(move.TouchState);

    // The velocity gives the direction. The end point may lie on the white ball itself, when that touches another.
    public static bool IsSound(this Shoot shot) =>
        shot.Power is >= 0 and <= 1
        && shot.HitPos.IsSound() && MatchTable.IsOnTable(shot.WhiteBallPos) && shot.BallEndPoint.IsSound()
        && shot.CueAimpos.IsSound()
        && shot.Velocity is { X: > -MaxSpeed and < MaxSpeed, Y: > -MaxSpeed and < MaxSpeed }
        && IsDirection(shot.Velocity.X, shot.Velocity.Y);

    public static bool IsSound(this ShootResult result) =>
        (result.FirstHitBall == -1 || IsBall(result.FirstHitBall))
        && result.PocketBall.All(IsBall)
        && result.LiveBall.All(ball => IsBall(ball.Key) && MatchTable.IsOnTable(ball.Value));

    public static bool IsSound(this ReconnectResp room) =>
        room.Players.All(player => player.Cue.IsSound() && IsSound(player.CueCd))
        && room.ShootResult?.IsSound() != false
        && (room.WhiteBallPos == null || MatchTable.IsOnTable(room.WhiteBallPos))
        && room.Shoot?.IsSound() != false;

    public static bool IsSound(float value) => MathF.Abs(value) < Limit;

    private static bool IsDirection(float x, float y) => IsSound(x) && IsSound(y) && MathF.Abs(x) + MathF.Abs(y) >= MinLength;

    private static bool IsBall(int id) => id is >= 0 and <= 15;
}
