using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Menus;
using Plunko.Game.Physics;

namespace Plunko.Dev.Matches;

/// <summary>A game with a bot at its pointer, which runs up to whatever time it is told.</summary>
/// <remarks>It is called from another copy of this assembly, so its public members deal in the framework's types only.</remarks>
public sealed class MatchSeat : HeadlessPlunko
{
    public const int StartGold = 1000;

    /// <summary>Enough that a loss takes its cups in full, and too few to open another stake.</summary>
    public const int StartCups = 10;

    private const int StrongCueId = 1003;

    private int framesPerSecond = 60;
    private DateTimeOffset offlineUntil;
    private volatile string endedAsComplete = "";

    public MatchSeat(HeadlessOptions options, Uri serverList)
        : base(options, new GameConfig { ServerList = () => Task.FromResult(serverList) })
    {
        GuideView.IsFinished = true;
        SkipGifts();
        if (!DataBase.Bag.GetCues().Contains(StrongCueId))
            GiveCue(StrongCueId);
        Bot = new MatchBot(this);
        Bot.Reseed(options.Seed);
        Log.Written += entry =>
        {
            if (entry.Message.StartsWith(PvpNetMsgMgr.EndedAsCompleteLine, StringComparison.Ordinal))
                endedAsComplete = entry.Message[PvpNetMsgMgr.EndedAsCompleteLine.Length..];
        };
    }

    public MatchBot Bot { get; }

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    private ShotLog Shots { get; } = new();

    public string Uid() => DataBase.User.Uuid;

    public (int Gold, int Cups, int Results) Standing() =>
        (DataBase.User.Gold, DataBase.User.Cup, Prefs.GetInt(MatchPrefs.TotalPlayKey));

    /// <summary>Nothing is under way: it looks at a result, or stands in the lobby.</summary>
    public bool IsAtRest() =>
        !GameLoop.IsPaused && Net.CheckNetIsOk() && !Bot.WantsMatch && !PvpNetMsgMgr.IsNeedCheckReconnect()
        && (MatchBot.IsInLobby || PvpBatMgr.Instance.IsGameInBattleResultUI());

    public bool CanPlayAgain() => CanPress("Match_PlayAgain");

    public string Describe() =>
        $"[{string.Join(' ', Controller.UI.Present)}] {Net._myNetState}, {PvpBatMgr.Instance.GetKvPvpGameState()}, " +
        $"shot {PvpNetMsgMgr.G_iPvpShotRndId} of {PvpBatMgr.Instance._curTurnPeople}";

    /// <summary>Resets the purse and sends the bot to play.</summary>
    public void Seek(int seed, int frameRate, bool isSameOpponent, bool hasWhims)
    {
        Do(() =>
        {
            DataBase.User.AddGold(StartGold - DataBase.User.Gold);
            DataBase.User.AddCup(StartCups - DataBase.User.Cup);
        });
        Device.Events.Clear();
        SoundsPlayed.Clear();
        endedAsComplete = "";
        Rng.Start(seed);
        Bot.Reseed(seed);
        (framesPerSecond, Bot.WantsMatch, Bot.WantsSameOpponent, Bot.HasWhims) = (frameRate, true, isSameOpponent, hasWhims);
    }

    /// <summary>A round trip to the server takes no game time, so a busy machine sets off no time-out.</summary>
    public void RunTo(DateTimeOffset now)
    {
        var frame = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        while (Time.GetUtcNow() + frame <= now)
        {
            Time.Advance(frame);
            if (!GameLoop.IsPaused)
                PlayFrame();
        }
    }

    /// <summary>
    /// How the match stands, in a text that changes whenever anything goes on in it, and what a player would see wrong: a
    /// white ball off the cloth or inside another ball. Both are empty away from a match that is under way.
    /// </summary>
    public (string Progress, string Fault) Watch()
    {
        var match = PvpBatMgr.Instance;
        if (!match.IsGameInBattleScene() || !match.IsPvpGame() || match.IsPvpGameFinished())
            return ("", "");

        string progress = FormattableString.Invariant(
            $"{match.GetKvPvpGameState()} shot {PvpNetMsgMgr.G_iPvpShotRndId} of {match._curTurnPeople} at {match.GetRndCntShotTime():F1} s, {Net._myNetState}");
        return (progress + (Balls.IsBallMove ? " rolling" : ""), Balls.IsBallMove ? "" : WhiteBallFault());
    }

    /// <summary>Why the game last ended a match as one that cannot go on, since the last <see cref="Seek"/>; empty if it did not.</summary>
    public string EndedAsComplete() => endedAsComplete;

    /// <summary>Whom the server's last result since the last <see cref="Seek"/> named: "win", "loss", or empty for none.</summary>
    public string ResultTold()
    {
        var told = Device.Events.LastOrDefault(recorded => recorded.Name == AnalyticsEvent.Vexil_PVP_ResultRev);
        return told == null ? "" : told["WinnerUid"].GetString() == Uid() ? "win" : "loss";
    }

    public void SetMinimised(bool isMinimised) => GameLoop.SetPaused(isMinimised);

    /// <summary>Waits to hear that the server has cut the connection, and fails to get it back until then.</summary>
    public void StayOffline(DateTimeOffset until)
    {
        PumpUntil(() => !Net.CheckNetIsOk() || !Controller.Network.HasSession);
        offlineUntil = until;
    }

    /// <summary>What has happened since the last call: the table after each shot, the drops, and the errors logged.</summary>
    public (Dictionary<string, string> Tables, int Drops, List<string> Errors) TakeRecord()
    {
        var (tables, drops) = Shots.Take();
        return (tables, drops, [.. TakeFailures().Select(failure => $"{failure.Message} {failure.StackTrace}")]);
    }

    private string WhiteBallFault()
    {
        var white = Balls.getWhiteBallListener();
        if (white.inHole)
            return "";

        // A ball at rest may lie against a cushion or in a pocket's mouth, just outside the area where it may be put down.
        var spot = white.ballBody.GetPosition();
        float radius = white.ballRadius;
        if (!Balls.getRealImitate().IsInSafeArea(spot, out var border) && Planar.Distance(spot, border) > 3 * radius)
            return FormattableString.Invariant($"the white ball lies off the cloth at {spot}");
        var inside = Balls.Layout().Where(ball => ball.Key != 0 && Planar.Distance(ball.Value, spot) < 1.9f * radius);
        return inside.Select(ball => FormattableString.Invariant($"the white ball at {spot} lies inside ball {ball.Key}"))
            .FirstOrDefault("");
    }

    private void PlayFrame()
    {
        if (Time.GetUtcNow() < offlineUntil)
            Net.ClearTryConnectTime();
        Bot.Act();
        GameLoop.Frame();
        AwaitAnswers();
        if (DataBase.User.Gold < StartGold)
            Bot.WantsMatch = false;
    }
}
