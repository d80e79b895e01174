namespace Plunko.Dev.Content;

/// <summary>A ball that went into a pocket.</summary>
public readonly record struct Pot(int BallId, int PocketId);
