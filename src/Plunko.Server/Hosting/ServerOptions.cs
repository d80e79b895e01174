using System.Net;

namespace Plunko.Server;

/// <summary>How a <see cref="MatchServer"/> runs. By default it is private to this machine, on free ports.</summary>
public sealed class ServerOptions
{
    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>The port for matches; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>The port of the server list; 0 takes a free one.</summary>
    public int ListPort { get; init; }

    /// <summary>How long a player waits for a person before being given the robot.</summary>
    public TimeSpan RobotAfter { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>What a game must present to the server list. Only a server on loopback may go without.</summary>
    public string? Token { get; init; }

    /// <summary>The source of every deadline, so that games on a stepped clock can step the server too.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Draws the racks and who breaks; a seeded one makes them repeatable.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Hears of faults in the server itself, on any thread. A peer's misbehaviour is not one.</summary>
    public Action<Exception> OnFailure { get; init; } = failure => Console.Error.WriteLine(failure);
}
