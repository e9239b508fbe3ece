namespace Ringside.Engine.Storage;

/// <summary>One typed entry of a key/value store: exactly one of the three values is meaningful.</summary>
public readonly record struct StoredValue(string Key, StoredValueKind Kind, int Int, float Float, string? String)
{
    /// <summary>An integer entry.</summary>
    public static StoredValue OfInt(string key, int value) => new(key, StoredValueKind.Int, value, 0f, null);

    /// <summary>A float entry.</summary>
    public static StoredValue OfFloat(string key, float value) => new(key, StoredValueKind.Float, 0, value, null);

    /// <summary>A string entry.</summary>
    public static StoredValue OfString(string key, string value) => new(key, StoredValueKind.String, 0, 0f, value);

    /// <summary>The value boxed, for display.</summary>
    public object Value => Kind switch
    {
        StoredValueKind.Int => Int,
        StoredValueKind.Float => Float,
        _ => String ?? string.Empty,
    };
}
