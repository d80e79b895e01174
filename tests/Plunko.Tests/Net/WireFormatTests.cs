/*
 * Pins the wire encoding of the protocol's messages, so that a changed number or wire type of a
 * field set here fails a test. A table pairs messages with their bytes in hex, and a single test
 * takes each pair both ways: it serialises the message and compares the bytes, then parses the
 * bytes and compares the result with the message. Spaces in the hex only set groups apart.
 */
using Google.Protobuf;
using Plunko.Protocol;

namespace Plunko.Tests;

public class WireFormatTests
{
    // As little-endian floats: 1 is 0000803F, 2 is 00000040, 0.5 is 0000003F and -1 is 000080BF.
    private static readonly Pos P = new() { X = 1 };
    /// <summary>
    /// Alone this encodes as 0807, so a message that holds it puts its own tag and the length 02 in
    /// front: 42020807 where it is field 8.
    /// </summary>
    private static readonly Cue C = new() { CueId = 7 };

    /// <summary>
    /// A tag is the field number times 8 plus the wire type, so a float in field 9 starts with 4D
    /// (72 + 5). Plain fields at their default, even -0f, take no bytes, but an empty nested
    /// message that is set still writes a tag and length 00, and a packed list keeps its zeros.
    /// Varints carry 7 bits a byte, lowest first: 1000001 is C1 84 3D. A negative integer is
    /// widened to 64 bits and takes ten bytes.
    /// </summary>
    private static readonly (IMessage Message, string Bytes)[] Cases =
    [
        (new LoginReq { Uid = "u" }, "0A0175"),
        (new ClientSynReq { ReqId = 1000001 }, "08 C1843D"),
        (new Cue { CueId = 1000, MaxVelocity = 1, AimLineLength = 2, CueCd = 0.5f, SpinLr = -1, SpinUd = 1 },
            "08E807 150000803F 1D00000040 250000003F 2D000080BF 350000803F"),
        (new Cue { MaxVelocity = -0f }, ""),
        (new PlayerInfo
        {
            Uid = "u", NickName = "n", Avatar = "0", Gender = GenderEnum.Kfemale, UserStatus = UserStatusEnum.Complete,
            IsTimeout = true, Score = 2, Cue = C, CueCd = 1,
        }, "0A0175 12016E 1A0130 2001 2806 3001 3D00000040 42020807 4D0000803F"),
        (new Reconnect { Rid = "r", Uid = "u" }, "0A0172 120175"),
        (new ReconnectResp
        {
            Rid = "r", Players = { new PlayerInfo() }, Timestamp = 1UL << 35, ShootResult = new(), MsgList = { new NetworkMsg() },
            NextShoot = new(), Shoot = new(), WhiteBallPos = P, RoomStatus = RoomStatus.Roomagain, MatchId = "m",
        }, "0A0172 1200 18808080808001 2200 2A00 3200 3A00 42050D0000803F 4803 52016D"),
        (new MatchReq { LevelId = 2, Self = new(), ClientVersion = 1001 }, "0802 1200 18E907"),
        (new MatchResp { RoomId = "r", Players = { new PlayerInfo(), new PlayerInfo() }, Timestamp = 5, MatchId = "m" },
            "0A0172 1200 1200 1805 22016D"),
        (new Cancel { Uid = "u" }, "0A0175"),
        (new Prepare { Uid = "u", Rid = "r", Cue = C }, "0A0175 120172 1A020807"),
        (new NextShoot
        {
            Uid = "u", Rid = "r", ShootId = 3, Timestamp = 4, BallEnum = BallEnum.Ksmall, ShootState = ShootState.Ktimeout,
            IsPreShootVaild = true, WhiteBallPos = new(), FirstShootFactor = 9,
        }, "0A0175 120172 1803 2004 2802 3004 3801 4200 4809"),
        (new Shoot
        {
            Uid = "u", Rid = "r", ShootId = 3, Power = 0.5f, CueAimpos = new() { Y = 1 }, HitPos = new(), WhiteBallPos = P,
            BallEndPoint = new() { Y = 2 }, Velocity = new() { X = -1 },
        }, "0A0175 120172 1803 250000003F 2A05150000803F 3200 3A050D0000803F 42051500000040 4A050D000080BF"),
        (new ShootResult
        {
            Uid = "u", Rid = "r", ShootId = 3, FirstHitBall = -1, PocketBall = { 9, 0 }, LiveBall = { [8] = P }, HitWall = 2,
        }, "0A0175 120172 1803 20FFFFFFFFFFFFFFFFFF01 2A020900 3209 0808 12050D0000803F 3802"),
        (new RobotResp { Robot = true }, "0801"),
        (new ResultResp(), ""),
        (new ResultResp { Code = -12015 }, "08 91A2FFFFFFFFFFFFFF01"),
        (new Quit { Rid = "r", Uid = "u" }, "0A0172 120175"),
        (new Finish { Rid = "r", Winner = "u", NextMatchid = "m" }, "0A0172 120175 1A016D"),
        (new Again { Rid = "r", Uid = "u" }, "0A0172 120175"),
        (new NetworkMsg { Cmd = ForwardCommand.KsetWballUiOffset, Data = ByteString.CopyFrom(1, 2), Rid = "r" },
            "0803 12020102 1A0172"),
        (new ChangeCue { Uid = "u", Rid = "r", Cue = C, ShootId = 3 }, "0A0175 120172 1A020807 2003"),
        (new WhiteBallPosSet { Uid = "u", Rid = "r", Pos = P, ShootId = 3, TouchState = TouchState.KforSetPos },
            "0A0175 120172 1A050D0000803F 2003 2803"),
        (new SetWhiteUIOffsetResp { PosX = 1, PosY = -1, UIState = 3 }, "0D0000803F 15000080BF 1806"),
        (new SetCueAimTargetPosResp { PosX = 0.5f, PosY = 2 }, "0D0000003F 1500000040"),
    ];

    /// <summary>
    /// Assert.All goes on after a failing case, so one run names each message that differs.
    /// </summary>
    [Fact]
    public void MessagesHaveTheAgreedBytes() => Assert.All(Cases, known =>
    {
        Assert.Equal(Hex.Bytes(known.Bytes), known.Message.ToByteArray());
        // The parser comes from the descriptor because the table knows its messages only as
        // IMessage. Both sides are compared as text, where -0f and the 0 that is read back from no
        // bytes look the same.
        Assert.Equal(known.Message.ToString(), known.Message.Descriptor.Parser.ParseFrom(Hex.Bytes(known.Bytes)).ToString());
    });
}
