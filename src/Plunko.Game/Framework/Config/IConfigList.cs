namespace Plunko.Game.Framework;

/// <summary>A configuration table, whatever its row type.</summary>
public interface IConfigList
{
    string AssetId { get; }

    Task<bool> Load();
}
