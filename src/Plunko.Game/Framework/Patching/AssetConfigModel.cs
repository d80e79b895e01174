namespace Plunko.Game.Framework;

/// <summary>An asset list as it ships and as the host serves it.</summary>
public sealed record AssetConfigModel(long vers, long lastupdate, AssetItemModel?[]? items);
