using Ringside.Engine.Storage;

namespace Ringside.Testing;

/// <summary>Carries a program's stored values into another store, as a restart finds them on disk.</summary>
public static class StoreCopy
{
    /// <summary>Writes every value of <paramref name="from"/> into <paramref name="to"/>, each as its own kind.</summary>
    public static void CopyInto(MemoryKeyValueStore from, IKeyValueStore to)
    {
        foreach (var value in from.Snapshot())
        {
            switch (value.Kind)
            {
                case StoredValueKind.Int:
                    to.SetInt(value.Key, value.Int);
                    break;
                case StoredValueKind.Float:
                    to.SetFloat(value.Key, value.Float);
                    break;
                default:
                    to.SetString(value.Key, value.String ?? string.Empty);
                    break;
            }
        }
    }
}
