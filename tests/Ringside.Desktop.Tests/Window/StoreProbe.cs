using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Window;

/// <summary>Notes, on each frame it plays, whether the stored-state facade reads its host's store.</summary>
internal sealed class StoreProbe : Component
{
    /// <summary>One entry per frame played: true when the facade read the host's store.</summary>
    public List<bool> ReadsOwnStore { get; } = [];

    protected override void Update() => ReadsOwnStore.Add(ReferenceEquals(Prefs.Store, Host.Store));
}
