namespace Plunko.Game.Framework;

/// <summary>A reminder that the device shows once <paramref name="Delay"/> has passed.</summary>
public sealed record LocalNotification(string ChannelId, string Title, string Text, TimeSpan Delay);
