namespace Plunko.Game.Framework;

/// <summary>Well-known places in the data folder.</summary>
public static class PathUtility
{
    public static string RecordFilePath => Path.Combine(Host.Current.DataFolder, "Record");
}
