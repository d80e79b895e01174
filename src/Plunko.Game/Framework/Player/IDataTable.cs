namespace Plunko.Game.Framework;

/// <summary>A player table, whatever its record.</summary>
public interface IDataTable
{
    void Load();

    void Save();
}
