namespace Ringside.Engine.Storage;

/// <summary>A key/value store held in memory; <see cref="Save"/> only clears the dirty flag.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    // Volatile: a store that writes in the background sets it again from its writer thread after a failure.
    private volatile bool _dirty;

    /// <summary>Number of saves so far.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc/>
    public bool IsDirty
    {
        get => _dirty;
        protected set => _dirty = value;
    }

    /// <inheritdoc/>
    /// <remarks>Memory never fails; a store that persists says when it does.</remarks>
    public virtual bool IsSaveFailing => false;

    /// <summary>The live entries, for subclasses that persist them.</summary>
    protected Dictionary<string, StoredValue> Values => _values;

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Int ? v.Int : defaultValue;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Float ? v.Float : defaultValue;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.String ? v.String ?? defaultValue : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Put(StoredValue.OfInt(key, value));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Put(StoredValue.OfFloat(key, value));

    /// <inheritdoc/>
    public void SetString(string key, string value) => Put(StoredValue.OfString(key, value ?? string.Empty));

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            IsDirty = true;
        }
    }

    /// <inheritdoc/>
    public virtual void Save()
    {
        SaveCount++;
        IsDirty = false;
    }

    /// <inheritdoc/>
    public IReadOnlyList<StoredValue> Snapshot()
    {
        var list = new List<StoredValue>(_values.Count);
        FillSnapshot(list);
        return list;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with every value, sorted by key (no new list).</summary>
    protected void FillSnapshot(List<StoredValue> into)
    {
        into.Clear();
        foreach (var value in _values.Values)
        {
            into.Add(value);
        }

        into.Sort(ByKey);
    }

    private static int ByKey(StoredValue a, StoredValue b) => string.CompareOrdinal(a.Key, b.Key);

    private void Put(StoredValue value)
    {
        if (_values.TryGetValue(value.Key, out var old) && old == value)
        {
            return;
        }

        _values[value.Key] = value;
        IsDirty = true;
    }
}
