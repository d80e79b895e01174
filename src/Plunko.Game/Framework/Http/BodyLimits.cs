namespace Plunko.Game.Framework;

/// <summary>
/// The most bytes that an answer may bring, by what it is. Each is many times what the game ships, and far below what
/// would hurt: past it the request fails as one that got no answer does.
/// </summary>
public static class BodyLimits
{
    /// <summary>The server list's answer, a host and a port.</summary>
    public const long ServerList = 64 << 10;

    /// <summary>The host's last-update stamp and its list of assets.</summary>
    public const long AssetList = 1 << 20;

    /// <summary>A configuration table; the largest ships at about 60 KB.</summary>
    public const long Table = 4 << 20;

    /// <summary>A level map or a table file; they ship at about 10 KB.</summary>
    public const long LevelMap = 1 << 20;

    /// <summary>A sound; the longest ships at about 2 MB.</summary>
    public const long Sound = 32 << 20;

    /// <summary>The limit for an asset of the host's list, by its type.</summary>
    public static long Of(AssetItemModel item) => item.type switch
    {
        Constants.AssetTypeExcel => Table,
        Constants.AssetTypeVexil or Constants.AssetTypeMp3 => Sound,
        _ => LevelMap,
    };
}
