using Google.Protobuf;

namespace Plunko.Server;

/// <summary>A push waiting to go to a player.</summary>
public readonly record struct Notice(string Uid, Push Push, IMessage Message);
