namespace Ringside.Engine.Storage;

/// <summary>
/// A store that can be told its loaded values needed repair (a value out of range, of the wrong kind).
/// The file they came from is then set aside and never becomes the backup, which may be the last good copy.
/// </summary>
public interface IRepairableStore
{
    /// <summary>Notes that loaded values were repaired, for <paramref name="reason"/>; the repaired values are saved soon.</summary>
    void LoadedValuesRepaired(string reason);
}
