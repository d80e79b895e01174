namespace Plunko.Game.Framework;

/// <summary>A class of local notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
