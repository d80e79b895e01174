namespace Plunko.Game.Framework;

/// <summary>The host's stamp of when its asset list last changed.</summary>
public sealed record AssetLastUpdateModel(long asset_last_update);
