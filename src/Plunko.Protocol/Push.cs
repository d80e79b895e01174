namespace Plunko.Protocol;

/// <summary>The cmd bytes of the frames that the server sends unasked.</summary>
public enum Push : byte
{
    ShootResult = 242,
    WhiteBallPos = 243,
    ChangeCue = 244,
    PlayerOffline = 245,
    PlayerJoin = 246,
    Shoot = 247,
    Again = 248,
    Finish = 249,
    NextShoot = 250,
    Prepare = 251,
    Quit = 252,
    Forward = 253,
    Robot = 254,
    Matched = 255,
}
