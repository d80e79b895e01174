namespace Plunko.Game.Framework;

/// <summary>The stored document of a player table. Its property names are the document's keys.</summary>
public interface IDataRecord
{
    /// <summary>Fills in what a new, older or partial document lacks.</summary>
    void PostLoad();
}
