namespace Plunko.Game.Framework;

/// <summary>Process-wide constants and settings.</summary>
public static class Constants
{
    public const int DesignWidth = 750;

    public const int HttpResponseOk = 200;
    public const int HttpResponseOkPartial = 206;
    public const int HttpResponseNotModified = 304;
    public const int HttpResponseRangeNotSatisfiable = 416;

    /// <summary>The code of a request that has no URL. Nothing sends such a request.</summary>
    public const int HttpResponseErrorUrlIsNull = -1001;

    /// <summary>Base name of the asset host's last-update file.</summary>
    public const string VersionFile = "manifest";

    /// <summary>Base name of the asset lists.</summary>
    public const string ManifestFile = "asset-version";

    /// <summary>The asset type of configuration tables.</summary>
    public const string AssetTypeExcel = "excel";

    public const string AssetTypeMap = "maps";
    public const string AssetTypeVexil = "song";
    public const string AssetTypeMp3 = "mp3";

    public const int FallbackCueId = 1000;
    public const int DungeonListPageSize = 10;
    public const int PvpChestSlots = 4;
    public const int UserMinLv = 1;

    // Keys of the default save file.
    public const string KSelectedLang = "KSelectedLang";
    public const string KShakeOn = "KShakeOn";
    public const string KBgmOn = "KBgmOn";
    public const string KReviewPoped = "KReviewPoped";

    public static string PatchDir => Host.Current.DataFolder + "/patch/";

    public static string RemoteDir => Host.Current.DataFolder + "/remote/";

    /// <summary>The asset host's base URL without a final slash; empty when there is nothing to patch from.</summary>
    public static string AssetUrl { get; internal set; } = "";

    /// <summary>Set by the debug tools: every campaign level counts as opened.</summary>
    public static bool IsTestMode { get; set; }
}
