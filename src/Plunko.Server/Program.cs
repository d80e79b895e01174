/*
 * Turns the command line into ServerOptions, starts a MatchServer and holds it until an interrupt.
 * ReadOptions reports a bad value by an ArgumentException, as MatchServer.StartAsync does, so both
 * end in the same catch in RunAsync. The exit code is 0 after an interrupt and 1 when the start
 * fails.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Plunko.Server;

/// <summary>Runs the server on its own until it is interrupted.</summary>
internal static class Program
{
    /// <summary>
    /// The ushort type makes the parser itself refuse anything outside 0 to 65535.
    /// </summary>
    private static readonly Option<ushort> Port = new("--port")
    {
        Description = "TCP port for matches; 0 takes a free one",
        DefaultValueFactory = _ => 7350,
    };

    private static readonly Option<ushort> ListPort = new("--list-port")
    {
        Description = "HTTP port of the server list; 0 takes a free one",
        DefaultValueFactory = _ => 7351,
    };

    /// <summary>
    /// Kept as text so that ReadOptions can parse it in the invariant culture: 2.5 is two and a
    /// half seconds under any locale.
    /// </summary>
    private static readonly Option<string> RobotAfter = new("--robot-after")
    {
        Description = "Seconds a player waits for a person before meeting the robot",
        DefaultValueFactory = _ => "10",
    };

    private static readonly Option<string> Bind = new("--bind")
    {
        Description = $"Numeric address to listen on, IPv4 or IPv6; any but loopback needs a token in {ServerListPaths.TokenVariable}",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    private static Task<int> Main(string[] args)
    {
        var command = new RootCommand("Plunko's match server and server list") { Port, ListPort, RobotAfter, Bind };
        command.SetAction(RunAsync);
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> RunAsync(ParseResult arguments, CancellationToken interrupted)
    {
        try
        {
            await using var server = await MatchServer.StartAsync(ReadOptions(arguments));
            // Both addresses are known only after the start, when a port given as 0 has been
            // replaced by a real one.
            Console.WriteLine($"Matches on {server.MatchEndPoint}, server list on {server.ListUrl}");
            // SuppressThrowing lets the cancelled delay end normally, so an interrupt reaches the
            // return of 0, and leaving the block disposes the server.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is ArgumentException or IOException or SocketException)
        {
            Console.Error.WriteLine($"The server cannot start: {failure.Message}");
            return 1;
        }
    }

    private static ServerOptions ReadOptions(ParseResult arguments)
    {
        if (!IPAddress.TryParse(arguments.GetValue(Bind), out var address))
            throw new ArgumentException($"{Bind.Name} takes a numeric address.");
        // The negated range also refuses NaN, which fails both comparisons, and infinity. Neither
        // may reach TimeSpan.FromSeconds, which throws for them, for infinity with an
        // OverflowException that RunAsync does not catch.
        if (!double.TryParse(arguments.GetValue(RobotAfter), CultureInfo.InvariantCulture, out double wait)
            || wait is not (>= 0 and <= MatchSearch.MaxRobotWaitSeconds))
        {
            throw new ArgumentException($"{RobotAfter.Name} takes a number of seconds from 0 to {MatchSearch.MaxRobotWaitSeconds}.");
        }

        return new ServerOptions
        {
            Bind = address,
            Port = arguments.GetValue(Port),
            ListPort = arguments.GetValue(ListPort),
            RobotAfter = TimeSpan.FromSeconds(wait),
            Token = Environment.GetEnvironmentVariable(ServerListPaths.TokenVariable),
        };
    }
}
