namespace Ringside.Engine.Storage;

/// <summary>Type of a stored value.</summary>
public enum StoredValueKind
{
    Int,
    Float,
    String,
}
