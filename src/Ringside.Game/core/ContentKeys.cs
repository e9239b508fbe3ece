using Ringside.Engine.Runtime;

namespace Ringside.Game.Core;

/// <summary>
/// The stored keys and ranges that content decides, for <see cref="StoredStateCheck"/>: the upgrade records'
/// level keys and the number of punch bags (0 leaves the chosen bag unchecked). The training folder reads
/// them from the shipped content; the boot registers them on the host for the save import.
/// </summary>
public sealed record ContentKeys(IReadOnlyList<string> UpgradeKeys, int PunchBagCount)
{
    /// <summary>No content keys: only the fixed keys are checked.</summary>
    public static readonly ContentKeys None = new([], 0);

    /// <summary>The keys registered on <paramref name="host"/>, or <see cref="None"/> on a host the boot did not configure.</summary>
    public static ContentKeys Of(HostContext host) => host.GetService<ContentKeys>() ?? None;
}
