using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Menus;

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

    public MatchSeat(HeadlessOptions options, Uri serverList)
        : base(options, new GameConfig { ServerList = () => Task.FromResult(serverList) })
    {
        GuideView.IsFinished = true;
        SkipGifts();
        if (!DataBase.Bag.GetCues().Contains(StrongCueId))
            GiveCue(StrongCueId);
        Bot = new MatchBot(this);
        Bot.Reseed(options.Seed);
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

    public void SetMinimised(bool isMinimised) => GameLoop.SetPaused(isMinimised);

    /// <summary>Waits to hear that the server has cut the connection, and fails to get it back until then.</summary>
    public void StayOffline(DateTimeOffset until)
    {
        PumpUntil(() => !Net.CheckNetIsOk());
        offlineUntil = until;
    }

    /// <summary>What has happened since the last call: the table after each shot, the drops, and the errors logged.</summary>
    public (Dictionary<string, string> Tables, int Drops, List<string> Errors) TakeRecord()
    {
        var (tables, drops) = Shots.Take();
        return (tables, drops, [.. TakeFailures().Select(failure => $"{failure.Message} {failure.StackTrace}")]);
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
