/*
 * Wraps another key-value store and forwards each call to it, so that a test can look at the rest
 * of the system at the moment one chosen key is written. The three setters go through Notify
 * first, so the callback runs while the inner store still holds the old value. Deletes and saves
 * are forwarded without a callback.
 */
using Ringside.Engine.Storage;

namespace Ringside.Game.Tests.Support;

/// <summary>A store wrapper that calls back when one key is written, to observe write order.</summary>
public sealed class OrderRecordingStore(IKeyValueStore inner, string watchedKey, Action onWrite) : IKeyValueStore
{
    public bool IsDirty => inner.IsDirty;

    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Notify(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Notify(key);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Notify(key);
        inner.SetString(key, value);
    }

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save() => inner.Save();

    public IReadOnlyList<StoredValue> Snapshot() => inner.Snapshot();

    private void Notify(string key)
    {
        // Fires on each write of the key, even when the new value equals the stored one.
        if (key == watchedKey)
        {
            onWrite();
        }
    }
}
