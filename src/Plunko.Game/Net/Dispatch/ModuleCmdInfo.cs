namespace Plunko.Game.Net;

/// <summary>The address of a frame.</summary>
public readonly record struct ModuleCmdInfo(byte module, byte cmd);
