namespace Orvo.Core;

/// <summary>A record over another record's storage. Despite the name, writes through it reach that record.</summary>
public class ReadOnlyDbase : Dbase
{
    /// <summary>Shares the storage of <paramref name="db"/>.</summary>
    public ReadOnlyDbase(Dbase db) => ImportDbase(db);
}
