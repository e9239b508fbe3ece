namespace Ringside.Game.Core;

/// <summary>Base of records stored as JSON text under one key.</summary>
public abstract class JsonData
{
    /// <summary>The storage key of the record.</summary>
    public abstract string DataName();
}
