namespace Plunko.Game.Framework;

/// <summary>Where <see cref="LoadService"/> looks for an asset.</summary>
public enum AssetLoadType
{
    /// <summary>The asset that ships with the game, by id.</summary>
    Local,

    /// <summary>A file under the patch folder.</summary>
    Patch,

    /// <summary>A file under the folder of the lists fetched from the asset host.</summary>
    Remote,

    /// <summary>The patch when it is newer than the shipped asset, otherwise the shipped asset.</summary>
    LatestLocal,
}
