namespace Ringside.Engine.Storage;

/// <summary>
/// Persistent typed values by key. A value stored under one type reads as absent under another.
/// Changes are kept in memory until <see cref="Save"/>.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>True when there are changes not yet saved.</summary>
    bool IsDirty { get; }

    /// <summary>
    /// True while saves fail to reach lasting storage (a full disk, a folder that stopped taking writes): the
    /// changes are kept and retried, but the player should know. Stores that cannot fail say false.
    /// </summary>
    bool IsSaveFailing => false;

    /// <summary>True when a value of any type is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an integer.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string.</summary>
    void SetString(string key, string value);

    /// <summary>Removes one key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes the changes to lasting storage.</summary>
    void Save();

    /// <summary>Every stored entry, sorted by key (for dumps and tests).</summary>
    IReadOnlyList<StoredValue> Snapshot();
}
