using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using Google.Protobuf;
using Plunko.Protocol;
using Command = System.CommandLine.Command;

namespace Plunko.Dev.Peers;

/// <summary>
/// A <see cref="HostileRelay"/> to stand between a real game and a real server, for trying a match by hand. What it
/// rewrites is read from a file of "name=value" lines before each frame, so that one relay serves a row of trials:
///   winner=TEXT      the winner of every result
///   room=TEXT        the room of every resume answer; "{room}" in it stands for the real one
///   spot=X,Y         every position the opponent gives: ball in hand, the shot's white ball, aim and spin;
///                    X may be "ball", for the spot of the last ball but the white that a table report named
/// A value is taken as it stands, spaces and all; "long" stands for ten thousand letters. A missing file rewrites nothing.
/// </summary>
public static class RelayCommand
{
    private const string LongText = "long";

    public static Command Create()
    {
        var server = new Option<string>("--server") { Description = "The match server's game address, as HOST:PORT", Required = true };
        var rules = new Option<FileInfo>("--rules") { Description = "The file of what to rewrite", Required = true };
        var command = new Command("relay", "Relays a game to a match server, rewriting what the rules file says") { server, rules };
        command.SetAction(parsed => Run(IPEndPoint.Parse(parsed.GetRequiredValue(server)), parsed.GetRequiredValue(rules)));
        return command;
    }

    private static void Run(IPEndPoint server, FileInfo rules)
    {
        var rewriter = new Rewriter(rules);
        using var relay = new HostileRelay(server) { Rewrite = rewriter.Rewrite };
        Console.WriteLine($"server list on {relay.ServerList}");
        using var ended = new ManualResetEventSlim();

        // Ended by a signal: the process-exit event comes only after this returns.
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        ended.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            ended.Set();
        }
    }

    private sealed class Rewriter(FileInfo rules)
    {
        private Pos lastBall = new() { X = MatchTable.CentreX, Y = 0.5f };

        public byte[] Rewrite(FrameHead head, byte[] body)
        {
            if (head.IsError || head.Module != FrameHead.GameModule)
                return body;
            var said = Read();
            IMessage? message = head.Is(Plunko.Protocol.Command.KreConnect) ? Rewritten(ReconnectResp.Parser.ParseFrom(body), said)
                : head.SeqId != 0 ? null
                : (Push)head.Cmd switch
                {
                    Push.Finish => Rewritten(Finish.Parser.ParseFrom(body), said),
                    Push.WhiteBallPos => Rewritten(WhiteBallPosSet.Parser.ParseFrom(body), said),
                    Push.Shoot => Rewritten(Shoot.Parser.ParseFrom(body), said),
                    Push.Forward => Rewritten(NetworkMsg.Parser.ParseFrom(body), said),
                    Push.ShootResult => Remember(ShootResult.Parser.ParseFrom(body)),
                    _ => null,
                };
            return message?.ToByteArray() ?? body;
        }

        private Dictionary<string, string> Read()
        {
            try
            {
                return File.ReadAllLines(rules.FullName).Where(line => line.Contains('='))
                    .Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1] == LongText ? new string('x', 10_000) : pair[1]);
            }
            catch (IOException)
            {
                return [];
            }
        }

        private static Finish Rewritten(Finish finish, Dictionary<string, string> said)
        {
            if (said.TryGetValue("winner", out var winner))
                Report("Finish.winner", finish.Winner, finish.Winner = winner);
            return finish;
        }

        private static ReconnectResp Rewritten(ReconnectResp answer, Dictionary<string, string> said)
        {
            if (said.TryGetValue("room", out var room))
                Report("ReconnectResp.rid", answer.Rid, answer.Rid = room.Replace("{room}", answer.Rid, StringComparison.Ordinal));
            return answer;
        }

        private WhiteBallPosSet Rewritten(WhiteBallPosSet move, Dictionary<string, string> said)
        {
            if (Spot(said) is { } spot)
                Report("WhiteBallPosSet.pos", move.Pos, move.Pos = spot);
            return move;
        }

        private Shoot Rewritten(Shoot shot, Dictionary<string, string> said)
        {
            if (Spot(said) is { } spot)
                Report("Shoot.whiteBallPos", shot.WhiteBallPos, shot.WhiteBallPos = spot);
            return shot;
        }

        private NetworkMsg Rewritten(NetworkMsg envelope, Dictionary<string, string> said)
        {
            if (Spot(said) is not { } spot)
                return envelope;
            IMessage? inner = envelope.Cmd switch
            {
                ForwardCommand.KsetCueRot => new SetCueAimTargetPosResp { PosX = spot.X, PosY = spot.Y },
                ForwardCommand.KsetWballUiOffset => SetWhiteUIOffsetResp.Parser.ParseFrom(envelope.Data) is var spin
                    ? new SetWhiteUIOffsetResp(spin) { PosX = spot.X, PosY = spot.Y } : null,
                _ => null,
            };
            if (inner != null)
            {
                Report($"NetworkMsg.{envelope.Cmd}", envelope.Cmd, spot);
                envelope.Data = inner.ToByteString();
            }

            return envelope;
        }

        private ShootResult Remember(ShootResult table)
        {
            if (table.LiveBall.Where(ball => ball.Key != 0).Select(ball => ball.Value).FirstOrDefault() is { } ball)
                lastBall = ball.Clone();
            return table;
        }

        private Pos? Spot(Dictionary<string, string> said)
        {
            if (!said.TryGetValue("spot", out var text))
                return null;
            if (text == "ball")
                return lastBall.Clone();
            var parts = text.Split(',');
            return new Pos { X = float.Parse(parts[0], CultureInfo.InvariantCulture), Y = float.Parse(parts[1], CultureInfo.InvariantCulture) };
        }

        private static void Report(string field, object? was, object? now)
        {
            string shown = now?.ToString() is { Length: > 80 } text ? $"{text[..20]}… ({text.Length} letters)" : $"{now}";
            Console.WriteLine($"{DateTime.Now:HH:mm:ss.fff} rewrote {field}: {was} -> '{shown}'");
        }
    }
}
