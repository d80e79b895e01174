/*
 * Rebuilds every case of the shared table as a player's shot report and compares the server
 * judge's whole verdict with the expected one.
 */
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Tests;

public class EightBallJudgeTests
{
    [Theory]
    [MemberData(nameof(EightBallCase.Names), MemberType = typeof(EightBallCase))]
    public void TheServerJudgesByTheRules(string name)
    {
        var shot = EightBallCase.All[name];
        // Shot id 0 marks the break; 5 merely stands for a later shot.
        var report = new ShootResult
        {
            ShootId = shot.IsBreak ? 0u : 5u,
            FirstHitBall = shot.FirstHit,
            PocketBall = { shot.Pots },
            HitWall = (uint)shot.Rails,
        };
        Assert.Equal(shot.Verdict, EightBallJudge.Judge(report, shot.Group, shot.Down.ToHashSet()));
    }
}
