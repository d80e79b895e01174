/*
 * Lets a caller drive a game whose MatchSeat type it cannot cast to. Start builds the seat inside
 * the copy and gets it back as a plain object, and the handle binds delegates to its methods by
 * name. Calls then go straight through these delegates, which works because their signatures hold
 * only framework types, the same on both sides.
 */
using Plunko.Dev.Headless;

namespace Plunko.Dev.Matches;

/// <summary>A <see cref="MatchSeat"/> that may live in another copy of the assemblies, where its type is another.</summary>
public sealed class SeatHandle(object seat) : IDisposable
{
    /// <summary>
    /// Called once here and kept, unlike the delegates below, which ask the game afresh at each
    /// call.
    /// </summary>
    public string Uid { get; } = Bind<Func<string>>(seat, nameof(MatchSeat.Uid))();

    public Func<(int Gold, int Cups, int Results)> Standing { get; } =
        Bind<Func<(int, int, int)>>(seat, nameof(MatchSeat.Standing));

    public Func<bool> IsAtRest { get; } = Bind<Func<bool>>(seat, nameof(MatchSeat.IsAtRest));

    public Func<bool> CanPlayAgain { get; } = Bind<Func<bool>>(seat, nameof(MatchSeat.CanPlayAgain));

    public Func<string> Describe { get; } = Bind<Func<string>>(seat, nameof(MatchSeat.Describe));

    public Func<(string Progress, string Fault)> Watch { get; } = Bind<Func<(string, string)>>(seat, nameof(MatchSeat.Watch));

    public Func<string> ResultTold { get; } = Bind<Func<string>>(seat, nameof(MatchSeat.ResultTold));

    public Func<string> EndedAsComplete { get; } = Bind<Func<string>>(seat, nameof(MatchSeat.EndedAsComplete));

    /// <summary>
    /// The delegate type drops the parameter names: seed, frame rate, same opponent, whims.
    /// Swapping the two flags at a call would still compile.
    /// </summary>
    public Action<int, int, bool, bool> Seek { get; } = Bind<Action<int, int, bool, bool>>(seat, nameof(MatchSeat.Seek));

    public Action<DateTimeOffset> RunTo { get; } = Bind<Action<DateTimeOffset>>(seat, nameof(MatchSeat.RunTo));

    public Action<bool> SetMinimised { get; } = Bind<Action<bool>>(seat, nameof(MatchSeat.SetMinimised));

    public Action<DateTimeOffset> StayOffline { get; } = Bind<Action<DateTimeOffset>>(seat, nameof(MatchSeat.StayOffline));

    public Func<(Dictionary<string, string> Tables, int Drops, List<string> Errors)> TakeRecord { get; } =
        Bind<Func<(Dictionary<string, string>, int, List<string>)>>(seat, nameof(MatchSeat.TakeRecord));

    /// <summary>Starts a game in a copy of its own.</summary>
    public static SeatHandle Start(string dataFolder, int seed, DateTimeOffset now, Uri serverList) =>
        new(Isolation.Run(Create, (dataFolder, seed, now, serverList)));

    public void Dispose() => ((IDisposable)seat).Dispose();

    private static object Create((string Folder, int Seed, DateTimeOffset Now, Uri ServerList) game) =>
        new MatchSeat(new HeadlessOptions { DataFolder = game.Folder, Seed = game.Seed, StartTime = game.Now }, game.ServerList);

    /// <summary>
    /// The signature is checked only at run time: if a MatchSeat method changes its parameters, the
    /// build still succeeds and creating a handle throws.
    /// </summary>
    private static T Bind<T>(object seat, string method) where T : Delegate =>
        (T)Delegate.CreateDelegate(typeof(T), seat, method);
}
