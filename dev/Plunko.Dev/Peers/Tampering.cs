using System.Collections.Concurrent;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Plunko.Protocol;

namespace Plunko.Dev.Peers;

/// <summary>
/// Rewrites what the server sends a game, one field at a time: each message of a kind takes the next of its fields in
/// turn, and that field the next of the values that suit it, from nothing to out of range, off the cloth, into a pocket,
/// onto another ball or of the wrong kind. It is given to a <see cref="HostileRelay"/> and called on its threads.
/// </summary>
public sealed class Tampering(int seed)
{
    private const int RecentCount = 6;

    private static readonly Dictionary<Push, MessageParser> Pushes = new()
    {
        [Push.ShootResult] = ShootResult.Parser,
        [Push.WhiteBallPos] = WhiteBallPosSet.Parser,
        [Push.ChangeCue] = ChangeCue.Parser,
        [Push.PlayerOffline] = PlayerInfo.Parser,
        [Push.PlayerJoin] = PlayerInfo.Parser,
        [Push.Shoot] = Shoot.Parser,
        [Push.Again] = Again.Parser,
        [Push.Finish] = Finish.Parser,
        [Push.NextShoot] = NextShoot.Parser,
        [Push.Prepare] = Prepare.Parser,
        [Push.Quit] = Quit.Parser,
        [Push.Forward] = NetworkMsg.Parser,
    };

    private static readonly Dictionary<ForwardCommand, MessageParser> Relayed = new()
    {
        [ForwardCommand.KsetCueRot] = SetCueAimTargetPosResp.Parser,
        [ForwardCommand.KsetWballUiOffset] = SetWhiteUIOffsetResp.Parser,
        [ForwardCommand.KsynRequest] = ClientSynReq.Parser,
    };

    // From the table's centre: the six pockets, and a spot of the rack.
    private static readonly (float X, float Y)[] PocketSpots =
        [(-0.5965f, -1.0965f), (0.5965f, -1.0965f), (-0.658f, 0), (0.658f, 0), (-0.5965f, 1.0965f), (0.5965f, 1.0965f)];

    private readonly Random random = new(seed);

    // Where each kind's turn through its fields begins. From the first field, a resume answer's room would take nearly
    // every push, and its other fields would hardly ever be tried; drawn from the seed, a case repeats.
    private readonly int firstField = new Random(~seed).Next(1 << 16);
    private readonly ConcurrentDictionary<string, int> turns = [];
    private readonly Lock gate = new();
    private readonly HashSet<string> justPushed = [];
    private readonly Queue<string> recent = new();
    private Pos lastBall = new() { X = MatchTable.CentreX, Y = 0.5f };

    /// <summary>The share of the frames of each kind that are rewritten.</summary>
    public double Rate { get; init; } = 0.3;

    /// <summary>Nothing is rewritten while this is false.</summary>
    public bool IsOn { get; set; }

    /// <summary>The last fields pushed, with what they were given, the newest last.</summary>
    public IEnumerable<string> Recent
    {
        get
        {
            lock (gate)
                return [.. recent];
        }
    }

    /// <summary>How many times each field was pushed, by its path, such as "NextShoot.timestamp".</summary>
    public ConcurrentDictionary<string, int> Pushed { get; } = [];

    public byte[] Rewrite(FrameHead head, byte[] body)
    {
        if (head.IsError || head.Module != FrameHead.GameModule)
            return body;
        var parser = head.Is(Command.KreConnect) ? ReconnectResp.Parser
            : head.SeqId == 0 && Pushes.TryGetValue((Protocol.Push)head.Cmd, out var push) ? push
            : null;
        if (parser == null)
            return body;

        var message = parser.ParseFrom(body);
        lock (gate)
        {
            Remember(message);

            // Never twice running, so that the server's next word on a turn gets through and the match can go on.
            string kind = message is NetworkMsg relayed ? "NetworkMsg." + relayed.Cmd : message.Descriptor.Name;
            if (justPushed.Remove(kind) || !IsOn || random.NextDouble() >= Rate)
                return body;
            justPushed.Add(kind);
            if (message is NetworkMsg envelope && Relayed.TryGetValue(envelope.Cmd, out var inner) && random.Next(3) > 0)
            {
                var content = inner.ParseFrom(envelope.Data);
                Tamper(content, "NetworkMsg." + envelope.Cmd);
                envelope.Data = content.ToByteString();
            }
            else
            {
                Tamper(message, message.Descriptor.Name);
            }
        }

        return message.ToByteArray();
    }

    private void Remember(IMessage message)
    {
        if (message is ShootResult { LiveBall.Count: > 1 } table)
            lastBall = table.LiveBall.Where(ball => ball.Key != 0).Select(ball => ball.Value).First().Clone();
    }

    private void Tamper(IMessage message, string kind)
    {
        var fields = Leaves(message, kind).ToList();
        if (fields.Count == 0)
            return;

        int turn = turns.AddOrUpdate(kind, 0, (_, last) => last + 1);
        var (owner, field, path) = fields[(firstField + turn) % fields.Count];
        PushField(owner, field, turn / fields.Count);
        Pushed.AddOrUpdate(path, 1, (_, count) => count + 1);
        recent.Enqueue($"{path} in {message}");
        if (recent.Count > RecentCount)
            recent.Dequeue();
    }

    /// <summary>Every field that can be pushed, with the message that holds it; a point is one field, not two.</summary>
    private static IEnumerable<(IMessage Owner, FieldDescriptor Field, string Path)> Leaves(IMessage message, string path)
    {
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            string inner = $"{path}.{field.Name}";

            // A result for another room is rightly dropped, and the server says nothing more of a room that it has
            // finished: the game could not tell that its match had ended.
            if (inner == "Finish.rid")
                continue;
            bool isNested = field.FieldType == FieldType.Message && !field.IsMap && field.MessageType != Pos.Descriptor;
            if (!isNested)
            {
                yield return (message, field, inner);
                continue;
            }

            var value = field.Accessor.GetValue(message);
            var nested = field.IsRepeated ? ((System.Collections.IList)value).Cast<IMessage>().FirstOrDefault() : value as IMessage;
            if (nested != null && field.MessageType != NetworkMsg.Descriptor)
            {
                foreach (var leaf in Leaves(nested, inner))
                    yield return leaf;
            }
        }
    }

    private void PushField(IMessage owner, FieldDescriptor field, int round)
    {
        var accessor = field.Accessor;
        if (field.IsMap)
        {
            PushBall((IDictionary<int, Pos>)accessor.GetValue(owner), round);
            return;
        }

        if (field.IsRepeated)
        {
            if (accessor.GetValue(owner) is IList<int> ids)
                PushIds(ids, round);
            return;
        }

        object? value = accessor.GetValue(owner);
        object pushed = field.FieldType switch
        {
            FieldType.Float => Pick(round, 0f, -(float)value!, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e30f, 1e-30f, (float)value! * 1e6f),
            FieldType.UInt32 => Pick(round, 0u, uint.MaxValue, (uint)value! + 1, (uint)value! + 1000, 1u),
            FieldType.Int32 or FieldType.SInt32 => Pick(round, 0, -1, int.MaxValue, int.MinValue, (int)value! + 1, 99),
            FieldType.UInt64 => Pick(round, 0ul, ulong.MaxValue, (ulong)value! - 3_600_000, (ulong)value! + 3_600_000, 1ul),
            FieldType.String => Pick(round, "", "a stranger", "R-not-yours-42", new string('x', 10_000)),
            FieldType.Bool => !(bool)value!,
            FieldType.Enum => Enum.ToObject(value!.GetType(), Pick(round, 0, 99, -1, random.Next(6))),
            FieldType.Bytes => ByteString.CopyFrom([0xff, 0xff, 0xff]),
            FieldType.Message when field.MessageType == Pos.Descriptor => Spot(round),
            _ => value!,
        };
        accessor.SetValue(owner, pushed);
    }

    /// <summary>Off the cloth, in a pocket, on another ball, or numbers that are no place at all.</summary>
    private Pos Spot(int round)
    {
        var (x, y) = PocketSpots[random.Next(PocketSpots.Length)];
        return Pick(
            round,
            new Pos { X = 7.5f, Y = -9 },
            new Pos { X = MatchTable.CentreX + x, Y = y },
            lastBall.Clone(),
            new Pos { X = MatchTable.CentreX, Y = -MatchTable.OuterHalfLength - 0.01f },
            new Pos { X = float.NaN, Y = 0 },
            new Pos { X = float.PositiveInfinity, Y = float.NegativeInfinity },
            new Pos { X = 1e30f, Y = 1e-30f },
            new Pos());
    }

    private void PushBall(IDictionary<int, Pos> balls, int round)
    {
        if (balls.Count == 0)
        {
            balls[99] = Spot(round);
            return;
        }

        int id = balls.Keys.ElementAt(random.Next(balls.Count));
        if (round % 3 == 0)
        {
            var spot = balls[id];
            balls.Remove(id);
            balls[Pick(round / 3, -1, 16, 99, int.MaxValue)] = spot;
        }
        else
        {
            balls[id] = Spot(round);
        }
    }

    private void PushIds(IList<int> ids, int round)
    {
        switch (round % 4)
        {
            case 0:
                ids.Add(99);
                break;
            case 1:
                ids.Add(-1);
                break;
            case 2 when ids.Count > 0:
                ids.Add(ids[random.Next(ids.Count)]);
                break;
            default:
                ids.Add(0);
                break;
        }
    }

    private static T Pick<T>(int round, params T[] values) => values[round % values.Length];
}
