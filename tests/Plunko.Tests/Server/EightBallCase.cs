/*
 * Holds a shared table of eight-ball shots, each with the verdict that a judge must reach, so that
 * separate judges can be held to the same rules. A theory takes the case names as its data, looks
 * each shot up by name, feeds its input to a judge and compares the answer with the expected
 * verdict as one value. The table is built once, when the type is first used, from the arrays of
 * the two groups.
 */
using Plunko.Protocol;
using Plunko.Server;
using static Plunko.Protocol.BallEnum;
using static Plunko.Protocol.ShootState;
using static Plunko.Server.ShotOutcome;

namespace Plunko.Tests;

/// <summary>One shot and its verdict. The server's judge and the game's must both pass every case of <see cref="All"/>.</summary>
/// <param name="Group">The shooter's, before the shot.</param>
/// <param name="Down">The balls potted in earlier shots.</param>
/// <param name="FirstHit">-1 when the white ball met none.</param>
/// <param name="Rails">How many different balls touched a rail.</param>
/// <param name="Foul">Kpocket8Ball when the eight ball ends the match.</param>
public sealed record EightBallCase(
    bool IsBreak, BallEnum Group, int[] Down, int FirstHit, int[] Pots, int Rails,
    ShotOutcome Outcome, ShootState Foul, BallEnum GroupAfter)
{
    /// <summary>
    /// Static initialisers run from top to bottom, so both arrays must stay above the table that
    /// uses them. Below it they would still be null, and the slice Smalls[1..] would throw while
    /// the type loads.
    /// </summary>
    private static readonly int[] Smalls = [1, 2, 3, 4, 5, 6, 7];
    /// <summary>
    /// The balls down need not be the shooter's own: with Kbig and all of Smalls down, the
    /// shooter's group still stands, so the eight comes too early.
    /// </summary>
    private static readonly int[] Bigs = [9, 10, 11, 12, 13, 14, 15];

    /// <summary>
    /// The order within Pots matters: on an open table [7, 9] makes the shooter Ksmall and [9, 7]
    /// makes them Kbig. Down describes the table before the shot, so with Smalls[1..] down ball 1
    /// still stands, and meeting the eight first is a foul even if ball 1 drops in that shot. Names
    /// must be unique, because this initialiser lets a later entry silently replace an earlier one.
    /// </summary>
    public static IReadOnlyDictionary<string, EightBallCase> All { get; } = new Dictionary<string, EightBallCase>
    {
        ["break: two balls to a rail"] = new(true, Knone, [], 1, [], 2, TurnPasses, Kvaild, Knone),
        ["break: one ball to a rail"] = new(true, Knone, [], 1, [], 1, TurnPasses, KwrongFirstBall, Knone),
        ["break: a pot decides no group"] = new(true, Knone, [], 1, [11], 0, ShootsAgain, Kvaild, Knone),
        ["break: the eight may be met first"] = new(true, Knone, [], 8, [], 4, TurnPasses, Kvaild, Knone),
        ["break: white potted"] = new(true, Knone, [], 1, [3, 0], 5, TurnPasses, KpocketWhiteBall, Knone),
        ["break: eight potted"] = new(true, Knone, [], 1, [8], 5, Loses, Kpocket8Ball, Knone),

        ["open: a small ball first"] = new(false, Knone, [], 12, [7, 9], 0, ShootsAgain, Kvaild, Ksmall),
        ["open: a big ball first"] = new(false, Knone, [], 2, [9, 7], 0, ShootsAgain, Kvaild, Kbig),
        ["open: no pot"] = new(false, Knone, [], 9, [], 1, TurnPasses, Kvaild, Knone),
        ["open: a foul still decides"] = new(false, Knone, [], 8, [10], 1, TurnPasses, KwrongFirstBall, Kbig),
        ["open: white potted decides nothing"] = new(false, Knone, [], 2, [2, 0], 1, TurnPasses, KpocketWhiteBall, Knone),

        ["own ball potted"] = new(false, Ksmall, [1], 7, [7], 0, ShootsAgain, Kvaild, Ksmall),
        ["own and other ball potted"] = new(false, Kbig, [15], 9, [3, 9], 0, ShootsAgain, Kvaild, Kbig),
        ["only the other's ball potted"] = new(false, Kbig, [15], 9, [7], 0, TurnPasses, Kvaild, Kbig),
        ["no ball met"] = new(false, Ksmall, [1], -1, [], 1, TurnPasses, KwrongFirstBall, Ksmall),
        ["the other's ball met first"] = new(false, Ksmall, [1], 9, [2], 2, TurnPasses, KwrongFirstBall, Ksmall),
        ["no rail and no pot"] = new(false, Kbig, [15], 9, [], 0, TurnPasses, KnoBallHitRail, Kbig),
        ["white potted outranks a wrong ball"] = new(false, Kbig, [15], 1, [0], 0, TurnPasses, KpocketWhiteBall, Kbig),

        ["eight met too early"] = new(false, Kbig, Smalls, 8, [], 1, TurnPasses, KwrongFirstBall, Kbig),
        ["eight met with the group down"] = new(false, Kbig, Bigs, 8, [], 1, TurnPasses, Kvaild, Kbig),
        ["eight met before the last pot"] = new(false, Ksmall, Smalls[1..], 8, [1], 1, TurnPasses, KwrongFirstBall, Ksmall),
        ["eight potted after the smalls"] = new(false, Ksmall, Smalls, 8, [8], 0, Wins, Kpocket8Ball, Ksmall),
        ["eight potted with the other's ball"] = new(false, Kbig, Bigs, 8, [2, 8], 0, Wins, Kpocket8Ball, Kbig),
        ["eight potted off the other's ball"] = new(false, Kbig, Bigs, 3, [8], 0, Wins, Kpocket8Ball, Kbig),
        ["eight potted too early"] = new(false, Kbig, Smalls, 9, [8], 0, Loses, Kpocket8Ball, Kbig),
        ["eight potted with the last own ball"] = new(false, Ksmall, Smalls[1..], 1, [1, 8], 0, Loses, Kpocket8Ball, Ksmall),
        ["eight potted with the white"] = new(false, Ksmall, Smalls, 8, [8, 0], 0, Loses, Kpocket8Ball, Ksmall),
    };

    /// <summary>For a theory's member data; look each name up in <see cref="All"/>.</summary>
    public static TheoryData<string> Names => [.. All.Keys];

    /// <summary>
    /// Built afresh on each read from the three expected values, so one comparison covers them all.
    /// </summary>
    public Verdict Verdict => new(Outcome, Foul, GroupAfter);
}
